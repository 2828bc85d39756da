namespace ReefRush;

/// <summary>The popups a screen can ask for; a popup is looked up by the name of its id.</summary>
public enum PopupIDs
{
    NoInternetConnectionPopup = 0,
    ChooseSkillPopup = 1,
    DefeatPopup = 2,
    StageCompletePopup = 3,
    PausePopup = 4,
}
