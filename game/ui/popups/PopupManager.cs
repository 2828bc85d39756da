using Framework;
using Shoal;

namespace ReefRush;

/// <summary>Holds the scene's popups by id, shows them on request and keeps the stack of those on screen; the back request closes the top one.</summary>
public sealed class PopupManager : SingletonComponent<PopupManager>
{
    public List<PopupInfo> popupInfos = new();
    public List<Popup> activePopups = new();

    public void Show(string id) => Show(id, null, null);

    public void Show(string id, object?[]? inData) => Show(id, inData, null);

    public void Show(string id, object?[]? inData, Popup.PopupClosed? popupClosed)
    {
        var popup = GetPopupById(id);
        if (popup is null)
        {
            Log.Error(string.Format("[PopupController] Popup with id {0} does not exist", id));
            return;
        }

        if (popup.Show(inData, popupClosed))
        {
            activePopups.Add(popup);
        }
    }

    /// <summary>The back request: hides the top popup when it may be closed; true whenever a popup is on screen, as the top one takes the request either way.</summary>
    public bool CloseActivePopup()
    {
        if (activePopups.Count == 0)
        {
            return false;
        }

        var top = activePopups[^1];
        if (top.CanAndroidBackClosePopup)
        {
            top.Hide(true, null);
        }

        return true;
    }

    public void OnPopupHiding(Popup popup)
    {
        for (var i = activePopups.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(activePopups[i], popup))
            {
                activePopups.RemoveAt(i);
                return;
            }
        }
    }

    public Popup? GetPopupById(string id)
    {
        for (var i = 0; i < popupInfos.Count; i++)
        {
            if (string.Equals(popupInfos[i].popupId.ToString(), id, StringComparison.Ordinal))
            {
                return popupInfos[i].popup;
            }
        }

        return null;
    }

    protected override void Awake()
    {
        base.Awake();
        activePopups = new List<Popup>();
        for (var i = 0; i < popupInfos.Count; i++)
        {
            popupInfos[i].popup?.Initialize();
        }
    }

    /// <summary>One registered popup.</summary>
    public sealed class PopupInfo
    {
        public PopupIDs popupId;
        public Popup? popup;
    }
}
