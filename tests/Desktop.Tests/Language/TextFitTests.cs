using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.Language;

/// <summary>
/// Every text of the main scene and a level, in every language, portrait and landscape, measured
/// with the shipped font as the window draws it: none may be wider than its box, run below it, or
/// break inside a word.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    public static TheoryData<string, int, int> AllLanguagesAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var code in Languages.Codes)
        {
            data.Add(code, 1080, 1920);
            data.Add(code, 1280, 800);
        }

        return data;
    }

    public void Dispose() => Texts.Use(Languages.English);

    [Theory]
    [MemberData(nameof(AllLanguagesAndShapes))]
    public void EveryTextFitsItsBox(string code, int width, int height)
    {
        var glyphs = UiFont.ReadGlyphs(UiFont.DefaultPath, UiCodepoints.All())!;
        var metrics = new UiFontMetrics(glyphs);
        using var world = new TestWorld(new TestWorldOptions { Scenes = GameScenes.Create((string?)null, AdsMode.Off), Start = false, ScreenWidth = width, ScreenHeight = height });
        FontMetrics.Current = metrics;
        world.Engine.Preferences.SetString(LanguageSetting.Key, code);
        world.Start();

        // The first level is built over a few frames after the main scene.
        Assert.True(world.RunUntil(() => SceneManager.SceneCount > 1, 60));
        world.Step(5);
        Assert.Equal(code, Texts.Language);
        ShowTheLongestNumbers();

        var problems = new List<string>();
        var checkedTexts = Check(code, metrics, problems);

        // Level 2 opens on the board, with the shop's buttons.
        SLS.Data.Game.Level.Value = 2;
        GameC.Instance!.LoadLevel();
        Assert.True(world.RunUntil(() => SceneManager.SceneCount == 1, 60));
        Assert.True(world.RunUntil(() => SceneManager.SceneCount > 1, 60));
        world.Step(5);
        Assert.NotNull(EngineObject.FindObjectOfType<AddFishButton>());
        checkedTexts += Check(code, metrics, problems);

        Assert.True(checkedTexts > 30, $"only {checkedTexts} texts were found");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static int Check(string code, IFontMetrics metrics, List<string> problems)
    {
        // A text still in English where the language has its own words was left out of the tables' reach.
        var english = Texts.Table(Languages.English)!.Entries;
        var translated = Texts.Current.Entries;
        var leftInEnglish = english.Where(e => translated[e.Key] != e.Value).Select(e => e.Value).ToHashSet();
        var checkedTexts = 0;
        foreach (var label in EngineObject.FindObjectsOfType<TextGraphic>(includeInactive: true))
        {
            if (string.IsNullOrWhiteSpace(label.Text) || label.RectTransform is not { } rect)
            {
                continue;
            }

            checkedTexts++;
            if (leftInEnglish.Contains(label.Text))
            {
                problems.Add($"still English: {code} {Path(label.Transform)} \"{label.Text}\"");
            }

            var box = rect.Rect;
            var size = label.ResolveFontSize(new System.Numerics.Vector2(box.Width, box.Height));
            var measured = TextLayout.Measure(label.Text, label.WrapWidth(box.Width), size, metrics);
            var widestWord = label.Text.Split([' ', '\n']).Max(word => metrics.MeasureWidth(word, size));
            var where = $"{code} {Path(label.Transform)} \"{label.Text}\" ({measured.X:0} × {measured.Y:0} in {box.Width:0} × {box.Height:0})";
            if (measured.X > box.Width + 0.5f || widestWord > box.Width + 0.5f)
            {
                problems.Add("wider than its box: " + where);
            }
            // The last line needs its glyphs' height, not the spacing to a next line.
            else if (measured.Y - metrics.LineHeight(size) + size > box.Height + 0.5f)
            {
                problems.Add("cut at the foot: " + where);
            }
        }

        return checkedTexts;
    }

    /// <summary>Puts the texts the game builds from numbers on their labels, with as many digits as they come to.</summary>
    private static void ShowTheLongestNumbers()
    {
        EngineObject.FindObjectOfType<global::UI.LevelUI>(includeInactive: true)!.SetLevel(999);
        EngineObject.FindObjectOfType<global::UI.LoseUI>(includeInactive: true)!.closenessText!.Text = global::UI.LoseUI.Closeness(19, 20);
        EngineObject.FindObjectOfType<RewardCountUp>(includeInactive: true)!.incomeCaption!.Text = Texts.Format(TextKeys.WinIncomePart, 99);
        var loading = EngineObject.FindObjectOfType<global::UI.LoadingScreen>(includeInactive: true)!.loadingTMP!;
        loading.Text = Texts.Get(TextKeys.HudLoading) + "...";
        EngineObject.FindObjectOfType<TestAdCard>(includeInactive: true)!.countdown!.Text = Texts.Format(TextKeys.AdsRewardIn, 5);
    }

    private static string Path(Transform transform) =>
        transform.Parent is null ? transform.GameObject.Name : Path(transform.Parent) + "/" + transform.GameObject.Name;
}
