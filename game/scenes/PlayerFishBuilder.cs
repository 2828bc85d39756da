/*
 * Puts the player's fish together from one level's numbers and the LevelLook constants, and
 * returns its Fish with the references set. Build nests three objects, root, Player and Body, and
 * the helpers hang their parts on the one whose movement they should share: skins on the body,
 * labels on the player, the fight overlay and the camera rig on the root. Several helpers also
 * fill fields of the Fish, so it is added before they run. BuildCamera serves the rig here and the
 * start views of other builders, which keeps their lens and background alike.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The player's fish of one level: the root (fish, trigger tagged "Player") at the start of the
/// track, the child that slides across the lane, the body with one skin per level, the level labels
/// above it, the fight overlay, and the camera rig with the main camera.
/// </summary>
internal static class PlayerFishBuilder
{
    /// <summary>
    /// The height holds the badge at the top and the progress text at the bottom with a small gap:
    /// 130 - 78 - 48 leaves 4.
    /// </summary>
    private static readonly Vector2 LabelSize = new(200f, 130f);
    private const float BadgeSize = 78f;

    public static Fish Build(LevelData level, SwerveInputSystem swerve)
    {
        var root = new GameObject("Player Fish") { Tag = ObjectsTags.Player };
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = LevelLook.FishRadius;
        var player = new GameObject("Player", root.Transform).Transform;
        var body = new GameObject("Body", player).Transform;

        var fish = root.AddComponent<Fish>();
        fish.forwardSpeed = level.ForwardSpeed;
        fish.horizontalSpeed = level.HorizontalSpeed;
        fish.rotationSpeed = level.RotationSpeed;
        fish.swerveInputSystem = swerve;
        fish.playerTransform = player;
        // Turning and scaling act on the body alone. The labels and the camera are not under it,
        // so they neither spin nor grow with the fish.
        fish.rotationTransform = body;
        fish.objectToScale = body;
        fish.clampX = level.ClampX;
        fish.minScale = level.MinScale;
        fish.maxScale = level.MaxScale;
        // One template shared by all levels, built on first use; a change made to it here would
        // show in later levels too.
        fish.blood = LevelTemplates.Blood;
        AddSkins(fish, level, body);
        FloorShadowBuilder.Blob(player, body, LevelLook.ShadowRadius);
        FloorShadowBuilder.Ring(player, body, LevelLook.PlayerRingRadius);

        // The sphere sits on the root while the body is what scales, so this component gets both.
        // Its radius at scale one must stay the same constant the sphere starts with.
        var collider = root.AddComponent<BodyCollider>();
        collider.sphere = sphere;
        collider.body = body;
        collider.radiusAtScaleOne = LevelLook.FishRadius;
        root.AddComponent<FinishCentering>().fish = fish;

        AddLabels(fish, player);
        fish.finishCanvas = BuildFightOverlay(root.Transform, fish);
        BuildCameraRig(root.Transform, fish);
        return fish;
    }

    /// <summary>A camera placed and dressed like the rig's at the start of the track, for views without the fish.</summary>
    public static GameObject BuildCamera(string name, Transform? parent)
    {
        // Start views carry the same tag as the rig's camera, so a level can hold two objects with
        // it; callers switch their view with SetActive.
        var gameObject = new GameObject(name, parent) { Tag = Camera.MainCameraTag };
        var camera = gameObject.AddComponent<Camera>();
        camera.FieldOfView = LevelLook.FieldOfView;
        camera.BackgroundGradientTop = LevelLook.WaterTop;
        camera.BackgroundGradientBottom = LevelLook.WaterBottom;
        var fit = gameObject.AddComponent<CameraConstantWidth>();
        fit.defaultResolution = Canvas.DefaultReferenceResolution;
        return gameObject;
    }

    // Entry i describes level i; entry 0 is there so that the list can be indexed by level, and is never shown.
    private static void AddSkins(Fish fish, LevelData level, Transform body)
    {
        fish.fishStates.Add(new Fish.FishState { state = 0, needVal = 0 });
        for (var state = 1; state <= FishShapes.Levels; state++)
        {
            // Appended in rising order right after entry 0, which keeps index and state equal: the
            // pass for state 3 lands at index 3.
            fish.fishStates.Add(new Fish.FishState
            {
                fishSkinObject = FishArt.BuildSkin(state, body),
                state = state,
                needVal = level.NeedValFor(state),
            });
        }
    }

    private static void AddLabels(Fish fish, Transform player)
    {
        var canvas = LabelCanvas.Create("Labels", player, Vector3.Zero, LabelSize);
        canvas.SortOrder = LevelLook.PlayerLabelOrder;
        var badge = SceneUi.Rect("Badge", canvas.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(BadgeSize));
        // A corner radius of half the side, 39 of 78, turns the square into a disc.
        SceneUi.Image(badge, LevelLook.BadgeColor, BadgeSize * 0.5f, takesPointer: false);
        fish.stateText = LabelCanvas.Text("State", badge, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BadgeSize), 54f);
        fish.progressText = LabelCanvas.Text("Progress", canvas.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(LabelSize.X, 48f), 38f);
        fish.canvasObject = canvas.GameObject;

        // One slot more than there are levels, so a state is its own index.
        var tops = new float[FishShapes.Levels + 1];
        for (var state = 1; state <= FishShapes.Levels; state++)
        {
            tops[state] = FishArt.BodyTop(state);
        }

        // State 0 has no skin to measure; without this its slot would keep the array's default of
        // 0.
        tops[0] = tops[1];
        var placer = canvas.GameObject.AddComponent<LabelAboveFish>();
        placer.fish = fish;
        placer.topAtScaleOne = tops;
        placer.gap = LevelLook.LabelGap;
    }

    private static GameObject BuildFightOverlay(Transform root, Fish fish)
    {
        // Order 2 draws over the level's canvas at 1 and under the main scene's overlay at 50.
        var canvas = UIObject.CreateCanvas("Fight Overlay", CanvasRenderMode.ScreenSpaceOverlay, sortOrder: 2, parent: root);
        // The anchor is also the pivot, so the banner's top edge lies 220 below the canvas top and
        // its bottom edge at 380.
        var banner = SceneUi.Rect("Banner", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(1000f, 160f));
        var text = SceneUi.Label("Text", banner, LevelLook.FightHint, 110f)
            .Localized(TextKeys.FightHint);

        // Some languages say it in more letters: those shrink to the banner instead of running off the screen.
        text.WordWrap = false;
        text.AutoSize = true;
        text.FontSizeMin = 60f;
        text.FontSizeMax = 110f;
        text.ShadowColor = SceneUi.Ink.WithAlpha(0.6f);
        FightBarsBuilder.Build(canvas.Transform, fish);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// The rig hangs from the root and not from the sliding child, so steering across the lane does
    /// not carry the camera sideways.
    /// </summary>
    private static void BuildCameraRig(Transform root, Fish fish)
    {
        var rig = new GameObject("Camera Rig", root);
        rig.Transform.LocalPosition = LevelLook.RigPosition;
        rig.Transform.LocalEulerAngles = LevelLook.RigAngles;
        var controller = rig.AddComponent<CameraController>();
        controller.finishPos = LevelLook.FinishViewPosition;
        controller.finishRotation = LevelLook.FinishViewAngles;
        // CameraController sits on the rig and the pull-back on the camera inside it, so each has
        // a transform of its own.
        var pullBack = BuildCamera("Main Camera", rig.Transform).AddComponent<CameraPullBack>();
        pullBack.fish = fish;
        pullBack.perScale = LevelLook.CameraPullBackPerScale;
    }
}
