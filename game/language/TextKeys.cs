/*
 * Names the dotted strings under which the language tables hold the texts, so that code can pass a
 * constant to Texts.Get, Texts.Format or LocalizedText.Bind. Each value has to match an entry name
 * in the JSON tables character for character, because the tables are searched ordinally. The
 * compiler checks the constant's name, not that a table holds the entry: a key the language in use
 * lacks falls back to English, and one English lacks too shows as the key itself. Changing a value
 * therefore means changing the entry in every language's file as well.
 */
namespace ReefRush;

/// <summary>The keys of the language tables, so a mistyped key does not build.</summary>
public static class TextKeys
{
    /// <summary>
    /// Texts.Get answers this from the table in use; to read another language's entry, ask
    /// Texts.Table for that code, which can return null.
    /// </summary>
    public const string LanguageName = "language.name";

    public const string SettingsOpen = "settings.open";

    public const string SettingsTitle = "settings.title";

    public const string SettingsSound = "settings.sound";

    public const string SettingsVibration = "settings.vibration";

    /// <summary>
    /// Case counts in the lookup: an entry written "settings.reducemotion" would not be found, and
    /// the English text would show instead.
    /// </summary>
    public const string SettingsReduceMotion = "settings.reduceMotion";

    public const string SettingsWeather = "settings.weather";

    public const string SettingsLanguage = "settings.language";

    public const string SettingsPrivacy = "settings.privacy";

    public const string SettingsClose = "settings.close";

    public const string PauseTitle = "pause.title";

    public const string PauseResume = "pause.resume";

    public const string PauseSettings = "pause.settings";

    public const string PauseRestart = "pause.restart";

    public const string ScreensPlay = "screens.play";

    public const string ScreensStart = "screens.start";

    public const string ScreensTagline = "screens.tagline";

    public const string HudLoading = "hud.loading";

    public const string HudLevel = "hud.level";

    public const string HudRestart = "hud.restart";

    public const string HudMax = "hud.max";

    public const string WinContinue = "win.continue";

    public const string WinTitle = "win.title";

    public const string WinLevelPart = "win.levelPart";

    public const string WinIncomePart = "win.incomePart";

    public const string LoseTryAgain = "lose.tryAgain";

    public const string LoseTitle = "lose.title";

    public const string LoseHint = "lose.hint";

    public const string LoseSoClose = "lose.soClose";

    public const string LoseBitesLeft = "lose.bitesLeft";

    public const string TutorialDrag = "tutorial.drag";

    public const string TutorialMerge = "tutorial.merge";

    public const string TutorialTap = "tutorial.tap";

    public const string TutorialBuyFish = "tutorial.buyFish";

    public const string FightHint = "fight.hint";

    public const string FightYou = "fight.you";

    public const string FightShark = "fight.shark";

    public const string FinishPad = "finish.pad";

    public const string ShopFish = "shop.fish";

    public const string ShopIncome = "shop.income";

    /// <summary>
    /// Texts.Get returns a placeholder such as {0} as written; only Texts.Format fills it. A
    /// translation that uses {1} where the caller passes one value makes string.Format throw, so
    /// the placeholders must agree across the tables.
    /// </summary>
    public const string ShopFishReadout = "shop.fishReadout";

    public const string ShopIncomeReadout = "shop.incomeReadout";

    public const string AdsTestAd = "ads.testAd";

    public const string AdsTestAdvertising = "ads.testAdvertising";

    public const string AdsRewardIn = "ads.rewardIn";

    public const string AdsWatchToEnd = "ads.watchToEnd";

    public const string AdsBadge = "ads.badge";

    /// <summary>
    /// Declaration order has no effect on lookups, so this key works the same apart from the other
    /// "settings." ones.
    /// </summary>
    public const string SettingsNoPad = "settings.noPad";

    public const string SettingsPad = "settings.pad";

    public const string SettingsPrivacyOpening = "settings.privacyOpening";

    public const string SettingsPrivacyNoBrowser = "settings.privacyNoBrowser";

    public const string NoticeScreenshot = "notice.screenshot";

    public const string SettingsMore = "settings.more";

    public const string MoreTitle = "more.title";

    public const string MoreMusic = "more.music";

    public const string MoreEffects = "more.effects";

    public const string MoreSteering = "more.steering";

    public const string MoreHoldToBite = "more.holdToBite";

    public const string MoreLongerHints = "more.longerHints";

    public const string MoreBack = "more.back";

    public const string MoreKeys = "more.keys";

    /// <summary>
    /// The prefix means nothing to the lookup, which compares whole strings: "keys.back" and
    /// "more.back" are separate entries, as are "keys." and "keyName." ones.
    /// </summary>
    public const string KeysSteerLeft = "keys.steerLeft";

    public const string KeysSteerRight = "keys.steerRight";

    public const string KeysConfirm = "keys.confirm";

    public const string KeysBack = "keys.back";

    public const string KeysPause = "keys.pause";

    public const string KeysPressAKey = "keys.pressAKey";

    public const string KeysKept = "keys.kept";

    public const string KeysUsedBy = "keys.usedBy";

    public const string TextSizeCaption = "textSize.caption";

    public const string TextSizeValue = "textSize.value";

    public const string NoticeSaveFailed = "notice.saveFailed";

    public const string NoticeSaveReset = "notice.saveReset";

    /// <summary>
    /// A missing key is never shortened: without this entry the English text of the same key is
    /// tried next, not "notice.saveReset".
    /// </summary>
    public const string NoticeSaveResetNoCopy = "notice.saveResetNoCopy";

    public const string NoticeSaveRepaired = "notice.saveRepaired";

    public const string NoticeSaveRepairedNoCopy = "notice.saveRepairedNoCopy";

    /// <summary>
    /// A text shown before any language is put in use comes out in English;
    /// LanguageSetting.UseBeforeStart chooses one earlier.
    /// </summary>
    public const string StartCannotStart = "start.cannotStart";

    public const string StartAlreadyRunning = "start.alreadyRunning";

    public const string StartLink = "start.link";

    public const string StartDataFolder = "start.dataFolder";

    public const string StartReadOnly = "start.readOnly";

    public const string StartPressAnyKey = "start.pressAnyKey";

    public const string KeyNameSpace = "keyName.space";

    public const string KeyNameEnter = "keyName.enter";

    public const string KeyNameEscape = "keyName.escape";

    public const string KeyNameBackspace = "keyName.backspace";

    public const string KeyNameTab = "keyName.tab";

    public const string KeyNameDelete = "keyName.delete";

    public const string KeyNameLeftShift = "keyName.leftShift";

    public const string KeyNameRightShift = "keyName.rightShift";

    public const string KeyNameLeftControl = "keyName.leftControl";

    public const string KeyNameRightControl = "keyName.rightControl";

    public const string KeyNameLeftAlt = "keyName.leftAlt";

    public const string KeyNameRightAlt = "keyName.rightAlt";

    public const string DesktopGenericName = "desktop.genericName";

    /// <summary>
    /// A new constant needs an entry in en.json at least, so that untranslated languages show
    /// English rather than the raw key. TextGlyphs.Used picks up the characters of new texts from
    /// the tables by itself.
    /// </summary>
    public const string DesktopComment = "desktop.comment";
}
