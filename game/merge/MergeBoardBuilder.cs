using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Builds the merge board under one root: a grid of places a thumb can reach on a portrait screen
/// (places 0 to 2 in the row nearest the player), the pedestal of the best fish behind it, the fish
/// templates of the eight levels at board size with their level on them, and the two shop buttons.
/// </summary>
public static class MergeBoardBuilder
{
    public const int Columns = 3;
    public const int Rows = 4;

    /// <summary>Distance between neighbouring places, in world units.</summary>
    public const float Spacing = 6f;

    /// <summary>World height above the board at which a carried fish is held (plus the grab offset).</summary>
    public const float CarryHeight = 9.5f;

    public static readonly Vector3 CameraAngles = new(56f, 0f, 0f);
    private const float CameraDistance = 36f;

    private static readonly Vector2 LabelSize = new(160f, 90f);
    private static readonly Vector2 ButtonSize = new(440f, 250f);

    public static MergeBoard Build(Vector3 origin)
    {
        var root = new GameObject("Merge Board");
        root.Transform.Position = origin;
        var field = root.AddComponent<MergeField>();
        for (var i = 0; i < Columns * Rows; i++)
        {
            field.places.Add(BuildPlace(root.Transform, i));
        }

        var pedestal = ArtObjects.CreateMesh("Pedestal", root.Transform, BoardArt.Pedestal, ArtMaterials.VertexColors, new Vector3(0f, BoardArt.PedestalHeight, (Rows * 0.5f * Spacing) + 3f));
        field.topPlatform = pedestal.Transform;

        for (var level = 0; level <= MergeFish.TopLevel; level++)
        {
            field.charactersToSpawn.Add(BuildFish(level, origin.Y + CarryHeight));
        }

        var shop = UIObject.CreateCanvas("Shop", CanvasRenderMode.ScreenSpaceOverlay, sortOrder: 1, parent: root.Transform);
        var fishButton = root.AddComponent<AddFishButton>();
        (fishButton.button, fishButton.textPrice, fishButton.textReadout) = BuildShopButton(shop.Transform, "Buy Fish", TextKeys.ShopFish, new Vector2(0.27f, 0f));
        var incomeButton = root.AddComponent<AddIncomeButton>();
        (incomeButton.button, incomeButton.textPrice, incomeButton.textReadout) = BuildShopButton(shop.Transform, "Buy Income", TextKeys.ShopIncome, new Vector2(0.73f, 0f));

        var feel = root.AddComponent<BoardFeel>();
        feel.field = field;
        feel.fishButton = fishButton;
        feel.incomeButton = incomeButton;
        feel.burstTemplate = BoardArt.BuildBurst();
        feel.ringTemplate = BoardArt.BuildRing();

        // Looking down at the middle of the board, a little towards the pedestal, over the shop buttons.
        var look = origin + new Vector3(0f, 0f, -1.5f);
        var forward = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(CameraAngles));
        return new MergeBoard(root, field, fishButton, incomeButton, feel, shop, look - (forward * CameraDistance), CameraAngles);
    }

    /// <summary>Place i: row i / 3 counted from the player, column i % 3 from the left.</summary>
    private static Place BuildPlace(Transform board, int index)
    {
        var row = index / Columns;
        var column = index % Columns;
        var spot = new Vector3((column - ((Columns - 1) * 0.5f)) * Spacing, 0f, (row - ((Rows - 1) * 0.5f)) * Spacing);
        var tile = ArtObjects.CreateMesh($"Place {index + 1}", board, BoardArt.Tile, ArtMaterials.VertexColors, spot);
        var collider = tile.AddComponent<BoxCollider>();
        collider.Size = new Vector3(BoardArt.TileSize, BoardArt.TileHeight, BoardArt.TileSize);
        collider.Center = new Vector3(0f, -BoardArt.TileHeight * 0.5f, 0f);
        collider.IsTrigger = true;
        var place = tile.AddComponent<Place>();
        place.id = index;
        place.empty = true;
        place.spriteObject = ArtObjects.CreateMesh("Highlight", board, BoardArt.Highlight, BoardArt.HighlightMaterial, spot);
        place.spriteObject.SetActive(false);
        return place;
    }

    /// <summary>The template of board level <paramref name="level"/>: the runner's skin of level + 1 at board size, with its collider and label.</summary>
    private static MergeFish BuildFish(int level, float carryHeight)
    {
        var template = GameObject.CreateTemplate($"Board Fish {level + 1}");
        template.Transform.LocalScale = new Vector3(0.6f);
        var fish = template.AddComponent<MergeFish>();
        fish.level = level;
        template.AddComponent<DragAndDrop>().yVal = carryHeight;

        var scale = 2.8f + (0.12f * level);
        var skin = FishArt.BuildSkin(level + 1, template.Transform);
        skin.Transform.LocalScale = new Vector3(scale);

        // The fish's own point is Place.FishSpot above its tile; its body floats just over the tile.
        var rest = -Place.FishSpot.Y + (FishArt.BodyBottom(level + 1) * scale) + 0.5f;
        skin.Transform.LocalPosition = new Vector3(0f, rest, 0f);
        var collider = template.AddComponent<SphereCollider>();
        collider.Radius = 2.2f;
        collider.Center = new Vector3(0f, rest, 0f);
        collider.IsTrigger = true;

        var top = rest + (FishArt.BodyTop(level + 1) * scale) + 0.3f;
        var label = LabelCanvas.Create("Level Label", template.Transform, new Vector3(0f, top, 0f), LabelSize);
        label.Transform.LocalRotation = Quaternion.Inverse(EulerAngles.ToQuaternion(MergeField.FishAngles)) * EulerAngles.ToQuaternion(CameraAngles);
        label.Transform.LocalScale = new Vector3(0.018f);
        var text = LabelCanvas.Text("Level", label.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, LabelSize, 72f);
        text.Text = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return fish;
    }

    private static (Button Button, TextLabel Price, TextLabel Readout) BuildShopButton(Transform shop, string name, string key, Vector2 anchor)
    {
        var rect = SceneUi.Rect(name, shop, anchor, new Vector2(0f, 40f), ButtonSize);
        rect.Pivot = new Vector2(0.5f, 0f);
        var face = SceneUi.Image(rect, SceneUi.ButtonFace, ButtonSize.Y * 0.25f);
        face.ShieldsWorld = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        ButtonSound.AddTo(button);

        var title = SceneUi.Rect("Caption", rect, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(ButtonSize.X - 40f, 80f));
        var caption = SceneUi.Label("Text", title, key, 68f)
            .Localized(key);
        ScreenStyle.ShrinksToFit(caption, 68f);

        // What the button buys, between its name and its price.
        var readoutRect = SceneUi.Rect("Readout", rect, new Vector2(0.5f, 1f), new Vector2(0f, -88f), new Vector2(ButtonSize.X - 30f, 52f));
        var readout = SceneUi.Label("Text", readoutRect, string.Empty, 44f, SceneUi.Ink);
        ScreenStyle.ShrinksToFit(readout, 44f);
        readout.OutlineWidth = 0f;

        var coin = SceneUi.Rect("Coin", rect, new Vector2(0.5f, 0f), new Vector2(-110f, 22f), new Vector2(84f, 84f));
        var icon = SceneUi.Image(coin, Color.White, takesPointer: false);
        icon.Sprite = Sprites.Coin;
        var priceRect = SceneUi.Rect("Price", rect, new Vector2(0.5f, 0f), new Vector2(40f, 18f), new Vector2(240f, 92f));
        var price = SceneUi.Label("Text", priceRect, string.Empty, 72f);
        return (button, price, readout);
    }
}
