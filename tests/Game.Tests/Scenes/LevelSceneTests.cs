/*
 * Loads level 1 in the whole game and compares the scene with the data in its level file: the
 * fish, the camera, the enemies, the finish and the shark. Most expected values come from First,
 * so a change to the level file moves both sides of those checks together. The built-in player is
 * off, so positions are read before play starts.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Scenes;

public sealed class LevelSceneTests
{
    /// <summary>
    /// Read once and shared by the tests. GameRun is given no level folder here, so the game and
    /// this copy both come from the shipped files.
    /// </summary>
    private static readonly LevelData First = new LevelDataLoader().Load(1);

    [Fact]
    public void ThePlayersFishHasItsValuesFromTheLevelFileAndOneSkinPerLevel()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var fish = run.Fish!;

        Assert.True(fish.GameObject.ActiveSelf, "Level 1 shows the fish at once.");
        Assert.Equal(ObjectsTags.Player, fish.GameObject.Tag);
        Assert.True(fish.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.Equal(First.ForwardSpeed, fish.forwardSpeed);
        Assert.Equal(First.HorizontalSpeed, fish.horizontalSpeed);
        Assert.Equal(First.RotationSpeed, fish.rotationSpeed);
        Assert.Equal(First.ClampX, fish.clampX);
        Assert.Equal(First.MinScale, fish.minScale);
        Assert.Equal(First.MaxScale, fish.maxScale);
        Assert.NotNull(fish.swerveInputSystem);
        Assert.NotNull(fish.blood);
        // The fish is three nested transforms: the root, playerTransform for the sideways slide,
        // and rotationTransform, which holds the skins. Moving an inner one leaves the outer ones
        // where they are.
        Assert.Same(fish.Transform, fish.playerTransform!.Parent);
        Assert.Same(fish.playerTransform, fish.rotationTransform!.Parent);

        // The list is indexed by level, so it has one entry more than there are levels, and entry
        // 0 has no skin.
        Assert.Equal(FishShapes.Levels + 1, fish.fishStates.Count);
        var skins = new HashSet<GameObject>();
        for (var level = 1; level <= FishShapes.Levels; level++)
        {
            var entry = fish.fishStates[level];
            Assert.Equal(level, entry.state);
            Assert.Equal(First.NeedValFor(level), entry.needVal);
            Assert.Same(fish.rotationTransform, entry.fishSkinObject!.Transform.Parent);
            // Add returns false for an object that is already in the set, so two levels sharing
            // one skin object would fail here.
            Assert.True(skins.Add(entry.fishSkinObject));
            Assert.Equal(level == 1, entry.fishSkinObject.ActiveSelf);
        }

        Assert.Null(fish.fishStates[0].fishSkinObject);
        Assert.Equal("1", fish.stateText!.Text);
        Assert.Equal($"0/{First.NeedValFor(1)}", fish.progressText!.Text);
        Assert.Equal(CanvasRenderMode.WorldSpace, fish.canvasObject!.GetComponent<Canvas>()!.RenderMode);
        // The label hangs beside rotationTransform and not under it, so it slides with the body
        // but does not turn with it.
        Assert.Same(fish.playerTransform, fish.canvasObject.Transform.Parent);
        Assert.False(fish.finishCanvas!.ActiveSelf);
    }

    [Fact]
    public void TheCameraRidesOnTheFishAndIsTheMainCamera()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var fish = run.Fish!;

        var camera = Camera.Main!;
        var rig = camera.Transform.Parent!;
        Assert.NotNull(rig.GameObject.GetComponent<CameraController>());
        // The rig's parent is the fish's root and not playerTransform, so the body's sideways
        // slide does not by itself carry the camera along.
        Assert.Same(fish.Transform, rig.Parent);
        Assert.NotNull(camera.BackgroundGradientTop);
        Assert.NotNull(camera.BackgroundGradientBottom);
        Assert.NotNull(camera.GetComponent<CameraConstantWidth>());

        // The camera looks down the track at the fish from behind and above.
        var toFish = fish.Transform.Position - camera.Transform.Position;
        Assert.True(toFish.Z > 0f && toFish.Y < 0f);
        // The dot product of two unit vectors is the cosine of the angle between them, so more
        // than 0.9 means the fish is within about 26 degrees of the middle of the view.
        Assert.True(Vector3.Dot(Vector3.Normalize(toFish), camera.Transform.Forward) > 0.9f);
    }

    [Fact]
    public void TheEnemiesAreLaidOutFromTheLevelFileWithTheirLabels()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);

        // The layout is worked out a second time here and compared index by index, so Place must
        // give the same places in the same order for the same data.
        var places = EnemyLayout.Place(First);
        var enemies = EngineObject.FindObjectOfType<EnemiesController>()!.enemiesFish;
        Assert.Equal(places.Length, enemies.Count);
        // EnemiesController and FishesMover each keep their own list of enemies, and both must
        // hold the full number.
        Assert.Equal(places.Length, EngineObject.FindObjectOfType<FishesMover>()!.enemies.Count);
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            Assert.Equal(places[i], enemy.Transform.Position);
            Assert.NotNull(enemy.GetComponent<SphereCollider>());
            Assert.Equal(First.Enemies.FishStates, enemy.fishStates.Count);
            Assert.InRange(enemy.state, 1, First.Enemies.MaxLevel);
            Assert.Equal(First.Enemies.MinSpeed, enemy.minSpeed);
            Assert.Equal(First.Enemies.MaxSpeed, enemy.maxSpeed);
            Assert.Equal(enemy.state.ToString(System.Globalization.CultureInfo.InvariantCulture), enemy.levelText!.Text);
            Assert.Equal(new Color(0f, 1f, 0f), enemy.image!.Color);
            var mark = enemy.GameObject.GetComponentInChildren<EdibleMark>()!;
            Assert.Same(enemy.image, mark.tintSource);
            Assert.Equal(EnemyArt.EdibleSprite, mark.mark!.Sprite);
        }
    }

    [Fact]
    public void TheFinishHoldsEightPointsFromTheLevelFileAndTheSharkWaitsBeyond()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);

        var finish = EngineObject.FindObjectOfType<FinishObject>()!;
        Assert.Equal(FinishObject.FinishTag, finish.GameObject.Tag);
        var trigger = finish.GetComponent<BoxCollider>()!;
        Assert.True(trigger.IsTrigger);
        // The fish can slide by ClampX to either side of the middle, so the lane is twice ClampX
        // wide.
        Assert.True(trigger.Size.X > 2f * First.ClampX, "The line spans the whole lane.");
        Assert.Equal(First.FinishLine, finish.Transform.Position);
        Assert.Equal(8, finish.finishPoints.Count);
        for (var i = 0; i < 8; i++)
        {
            // The level file stores the finish points, and the shark below, as offsets from the
            // finish line, so moving the line carries them with it.
            Assert.Equal(First.FinishLine + First.FinishPoints[i].Position, finish.finishPoints[i]!.Position);
            Assert.Equal(First.FinishPoints[i].Time, finish.finishPointsTime[i]);
        }

        var shark = EngineObject.FindObjectOfType<Shark>()!;
        Assert.Equal(First.FinishLine + First.Shark.Position, shark.Transform.Position);
        // The track runs towards positive Z, so the shark looks along negative Z to face the fish.
        // The limit of 0.99 allows about 8 degrees either way.
        Assert.True(Vector3.Dot(shark.Transform.Forward, -Vector3.UnitZ) > 0.99f, "The shark faces back down the track.");
        Assert.NotEmpty(EngineObject.FindObjectsOfType<FishiFish>());
        Assert.NotEmpty(EngineObject.FindObjectsOfType<Light>());
    }

    [Fact]
    public void TheFishsSphereStaysOnItsSlidingBodyAndGrowsWithIt()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var fish = run.Fish!;
        var sphere = fish.GetComponent<SphereCollider>()!;

        fish.playerTransform!.LocalPosition = new Vector3(2f, 0f, 0f);
        // At level 8 the body reaches maxScale, which the radius check below relies on.
        fish.state = 8;

        // The body takes its new scale in the frame; the sphere follows at the next physics step.
        run.Step();
        run.Step();

        // The collider sits on the fish's root, which the slide does not move, so the slide of 2
        // units must appear as an offset of the sphere's centre.
        Assert.Equal(2f, sphere.Center.X, 3);
        Assert.Equal(LevelLook.FishRadius * fish.maxScale.X, sphere.Radius, 3);
    }
}
