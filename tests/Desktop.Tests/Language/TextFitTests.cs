using System.Text.RegularExpressions;
using ReefRush.Desktop.UI;
using Shoal;
using Xunit.Abstractions;

namespace ReefRush.Desktop.Tests.Language;

/// <summary>
/// Every text of the main scene and a level, in every language at every text size, portrait and
/// landscape, measured with the shipped font as the window draws it: none may be wider than its box,
/// run below it, or break inside a word. Outside English each shown text must also come from the
/// language's table, so a text written into the code instead of the tables fails here in the
/// languages it misses.
/// </summary>
public sealed class TextFitTests(ITestOutputHelper output) : IDisposable
{
    public static TheoryData<string, int, int, int> AllLanguagesSizesAndShapes()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var code in Languages.Codes)
        {
            foreach (var size in SettingsData.TextSizes)
            {
                data.Add(code, size, 1080, 1920);
                data.Add(code, size, 1280, 800);
            }
        }

        return data;
    }

    public void Dispose() => Texts.Use(Languages.English);

    [Theory]
    [MemberData(nameof(AllLanguagesSizesAndShapes))]
    public void EveryTextFitsItsBox(string code, int textSize, int width, int height)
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
        SLS.Data.Settings.TextSize.Value = textSize;
        MoreSettingsUI.ApplyTextSize();
        world.Step(1);
        ShowTheLongestNumbers();
        ShowTheLongestKeyNames(metrics);

        var problems = new List<string>();
        var growth = new Growth();
        var checkedTexts = Check(code, metrics, problems, growth);

        // Level 2 opens on the board, with the shop's buttons.
        SLS.Data.Game.Level.Value = 2;
        GameC.Instance!.LoadLevel();
        Assert.True(world.RunUntil(() => SceneManager.SceneCount == 1, 60));
        Assert.True(world.RunUntil(() => SceneManager.SceneCount > 1, 60));
        world.Step(5);
        Assert.NotNull(EngineObject.FindObjectOfType<AddFishButton>());
        checkedTexts += Check(code, metrics, problems, growth);

        output.WriteLine($"{code} {textSize} % {width}x{height}: {growth.Full} of {checkedTexts} texts grew the whole way, {growth.Part} part of it, {growth.None} kept their size (their box is full)");
        Assert.True(checkedTexts > 30, $"only {checkedTexts} texts were found");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static int Check(string code, IFontMetrics metrics, List<string> problems, Growth growth)
    {
        // A text still in English where the language has its own words was left out of the tables' reach.
        var english = Texts.Table(Languages.English)!.Entries;
        var translated = Texts.Current.Entries;
        var leftInEnglish = english.Where(e => translated[e.Key] != e.Value).Select(e => e.Value).ToHashSet();
        var fromTheTable = translated.Values.Select(TextPattern).ToList();
        var checkedTexts = 0;
        foreach (var label in EngineObject.FindObjectsOfType<TextGraphic>(includeInactive: true))
        {
            if (string.IsNullOrWhiteSpace(label.Text) || label.RectTransform is not { } rect)
            {
                continue;
            }

            checkedTexts++;
            var text = WholeText(label);
            if (leftInEnglish.Contains(text))
            {
                problems.Add($"still English: {code} {Path(label.Transform)} \"{text}\"");
            }
            else if (code != Languages.English && !IsForDevelopers(label) && !NeedsNoWords(text) && !fromTheTable.Any(pattern => pattern.IsMatch(text) || pattern.IsMatch(text.TrimEnd('.'))))
            {
                problems.Add($"not from the {code} table: {Path(label.Transform)} \"{text}\"");
            }

            var box = rect.Rect;
            var size = label.ResolveFontSize(new System.Numerics.Vector2(box.Width, box.Height));
            growth.Count(label, box, size);
            var measured = TextLayout.Measure(text, label.WrapWidth(box.Width), size, metrics);
            var widestWord = text.Split([' ', '\n']).Max(word => metrics.MeasureWidth(word, size));
            var where = $"{code} {Path(label.Transform)} \"{text}\" ({measured.X:0} × {measured.Y:0} in {box.Width:0} × {box.Height:0})";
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

    /// <summary>How far the texts took the text size: the whole way, part of it, or not at all because their box is full.</summary>
    private sealed class Growth
    {
        public int Full { get; private set; }

        public int Part { get; private set; }

        public int None { get; private set; }

        public void Count(TextGraphic label, Rect box, float size)
        {
            var scale = TextScale.Current;
            TextScale.Current = 1f;
            var laidOut = label.ResolveFontSize(new System.Numerics.Vector2(box.Width, box.Height));
            TextScale.Current = scale;
            Assert.True(size >= laidOut - 0.01f, $"\"{label.Text}\" is drawn smaller at {scale:0.00} than laid out ({size} < {laidOut})");
            if (size >= (laidOut * scale) - 0.3f)
            {
                Full++;
            }
            else if (size > laidOut + 0.3f)
            {
                Part++;
            }
            else
            {
                None++;
            }
        }
    }

    // A typing hint shows part of its text while it types: it is measured and traced by the whole.
    private static string WholeText(TextGraphic label) =>
        label.GetComponentInParent<global::UI.Tutorial_TypeText>() is { key.Length: > 0 } typing && typing.text == label ? Texts.Get(typing.key) : label.Text;

    /// <summary>A table text as a pattern: its {0}, {1} stand for whatever the game fills in.</summary>
    private static Regex TextPattern(string text) =>
        new("^" + Regex.Replace(Regex.Escape(text), @"\\\{\d\}", ".+") + "$", RegexOptions.Singleline);

    // Keys read as printed: letters, digits, F-keys, arrows.
    private static readonly HashSet<string> PrintedKeyCaps = Enum.GetValues<Key>().Where(key => KeyCaps.NameKey(key) is null).Select(KeyCaps.Of).ToHashSet();

    // Numbers, signs and printed key caps read the same in every language, and the game's name is a name.
    private static bool NeedsNoWords(string text) =>
        !text.Any(char.IsLetter) || PrintedKeyCaps.Contains(text) || text == "REEF RUSH";

    // The level console and the frame-time corner are tools for whoever tests the game, and stay English with the log.
    private static bool IsForDevelopers(TextGraphic label) =>
        label.GetComponentInParent<QAConsole>() is not null || label.GetComponentInParent<DiagnosticsCorner>() is not null;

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

    /// <summary>Gives the player's keys the widest names the language has, and shows them on the keys page and on every hint.</summary>
    private static void ShowTheLongestKeyNames(IFontMetrics metrics)
    {
        var widest = Enum.GetValues<Key>().Where(key => !KeyBindings.IsKept(key))
            .OrderByDescending(key => metrics.MeasureWidth(KeyCaps.Of(key), 50f)).ToList();
        // Every action on an F-key first, so that none holds one of the widest.
        for (var action = KeyAction.SteerLeft; action <= KeyAction.Pause; action++)
        {
            Assert.True(KeyBindings.TryBind(SLS.Data.Settings, action, Key.F4 + (int)action, out var refusal), refusal);
        }

        KeyAction[] shownOnHints = [KeyAction.Confirm, KeyAction.SteerLeft, KeyAction.SteerRight];
        for (var i = 0; i < shownOnHints.Length; i++)
        {
            Assert.True(KeyBindings.TryBind(SLS.Data.Settings, shownOnHints[i], widest[i], out var refusal), refusal);
        }

        EngineObject.FindObjectOfType<KeyRemapUI>(includeInactive: true)!.Open();
        foreach (var hint in EngineObject.FindObjectsOfType<global::UI.DeviceHint>(includeInactive: true))
        {
            hint.keys!.SetActive(true);
        }
    }

    private static string Path(Transform transform) =>
        transform.Parent is null ? transform.GameObject.Name : Path(transform.Parent) + "/" + transform.GameObject.Name;
}
