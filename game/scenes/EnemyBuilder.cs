using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The enemies of one level, laid out once from the level's layout parameters, with the mover that
/// swims them and the layout component that keeps them. Each enemy has its collider, a skin per
/// level it can be drawn at, and a label with its level number, the tint and the check or cross.
/// </summary>
internal static class EnemyBuilder
{
    private static readonly Vector2 LabelSize = new(140f, 68f);
    private const float MarkSize = 44f;

    public static EnemiesController Build(LevelData level)
    {
        var enemies = new GameObject("Enemies");
        enemies.AddComponent<FishesMover>();
        var controller = enemies.AddComponent<EnemiesController>();
        var layout = level.Enemies;
        controller.height = layout.Height;
        controller.width = layout.Width;
        controller.deltaX = layout.DeltaX;
        controller.deltaY = layout.DeltaY;
        controller.randomVal = layout.RandomVal;

        // Each enemy is built on its own rather than copied from a template: copies would share the
        // template's skin entries, which are plain records.
        var parent = new GameObject("Enemy Layout", enemies.Transform).Transform;
        controller.parent = parent;
        controller.spawnedObjectsParent = parent;
        var labelHeight = EnemyArt.LabelHeight(layout);
        var places = EnemyLayout.Place(level);
        for (var i = 0; i < places.Length; i++)
        {
            var enemy = BuildEnemy(layout, $"Enemy {i + 1}", places[i], parent, labelHeight);
            enemy.laneClampX = level.ClampX;
            enemy.ceilingY = LevelLook.EnemyCeiling;
            controller.enemiesFish.Add(enemy);
        }

        return controller;
    }

    /// <summary>Lets every enemy's label go once <paramref name="fish"/> has passed the enemy.</summary>
    public static void HideLabelsBehind(EnemiesController controller, Transform fish)
    {
        var labels = controller.GameObject.AddComponent<EnemyLabels>();
        labels.fish = fish;
        labels.fullScale = LevelLook.LabelScale;
        labels.labelSize = LabelSize;
        for (var i = 0; i < controller.enemiesFish.Count; i++)
        {
            var enemy = controller.enemiesFish[i];
            var hider = enemy.GameObject.AddComponent<LabelBehindFishHider>();
            hider.label = enemy.canvasTransform?.GameObject;
            hider.fish = fish;
            hider.margin = LevelLook.LabelHideMargin;
        }
    }

    private static EnemyFish BuildEnemy(EnemyLayoutData layout, string name, Vector3 place, Transform parent, float labelHeight)
    {
        var root = new GameObject(name, parent);
        root.Transform.Position = place;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = LevelLook.FishRadius;
        var enemy = root.AddComponent<EnemyFish>();
        enemy.minSpeed = layout.MinSpeed;
        enemy.maxSpeed = layout.MaxSpeed;
        enemy.minScale = layout.MinScale;
        enemy.maxScale = layout.MaxScale;

        var body = new GameObject("Body", root.Transform).Transform;
        enemy.objectToScale = body;
        var skins = EnemyArt.BuildSkins(layout.FishStates, body);
        enemy.fishStates.Add(new EnemyFish.FishState { state = 0 });
        for (var i = 0; i < skins.Length; i++)
        {
            enemy.fishStates.Add(new EnemyFish.FishState { fishSkinObject = skins[i], state = i + 1 });
        }

        var collider = root.AddComponent<BodyCollider>();
        collider.sphere = sphere;
        collider.body = body;
        collider.radiusAtScaleOne = LevelLook.FishRadius;

        FloorShadowBuilder.Blob(root.Transform, body, LevelLook.ShadowRadius);
        AddLabel(enemy, root.Transform, labelHeight);
        return enemy;
    }

    private static void AddLabel(EnemyFish enemy, Transform root, float labelHeight)
    {
        var canvas = LabelCanvas.Create("Label", root, new Vector3(0f, labelHeight, 0f), LabelSize);
        enemy.canvasTransform = canvas.Transform;
        canvas.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var tint = SceneUi.Fill("Tint", canvas.Transform);
        enemy.image = SceneUi.Image(tint, Color.White, LabelSize.Y * 0.5f, takesPointer: false);
        enemy.image.OutlineColor = LevelLook.TextOutline;
        enemy.image.OutlineWidth = 5f;
        enemy.levelText = LabelCanvas.Text("Level", tint, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(70f, LabelSize.Y), 50f);

        var markRect = SceneUi.Rect("Mark", tint, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(MarkSize));
        var mark = SceneUi.Image(markRect, Color.White, takesPointer: false);
        var cue = canvas.GameObject.AddComponent<EdibleMark>();
        cue.tintSource = enemy.image;
        cue.mark = mark;
    }
}
