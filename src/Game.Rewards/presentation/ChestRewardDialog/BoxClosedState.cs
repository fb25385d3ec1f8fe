using Engine.Logging;
using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>The closed chest waits for a tap (showing the prize count when there is one); the tap opens the custom views, or the
/// plain rewards, or ends a chest that holds nothing.</summary>
public class BoxClosedState : ChestRewardDialogState
{
    protected Button? _backgroundButton;
    protected TextElement? _title;
    protected TextElement? _tapToOpenText;

    public override void Configure(ChestDialogParts parts)
    {
        _backgroundButton = parts.BackgroundButton;
        _title = parts.Title;
        _tapToOpenText = parts.TapToOpenText;
    }

    public override void OnEnter()
    {
        if (_dialog is null)
            return;
        if (_dialog.ShowTitle)
            _title?.GameObject.SetActive(true);
        _tapToOpenText?.GameObject.SetActive(true);
        _backgroundButton?.OnClick.AddListener(OnTap);
        if (_dialog.CountToShow > 0)
            _dialog.ActiveVisuals?.ShowCount(_dialog.CountToShow);
    }

    public override void OnExit()
    {
        _tapToOpenText?.GameObject.SetActive(false);
        _title?.GameObject.SetActive(false);
        _backgroundButton?.OnClick.RemoveListener(OnTap);
        _dialog?.ActiveVisuals?.HideCount();
    }

    protected virtual void OnTap() => OpenNext();

    /// <summary>The back key opens the box as a tap does: the player sees what was won before the dialog goes.</summary>
    public override void OnBackKey() => OnTap();

    /// <summary>The custom views when the chest has custom rewards, else the plain rewards, else the end of an empty chest.</summary>
    protected void OpenNext()
    {
        if (_dialog is null)
            return;
        if (_dialog.GetCustomRewards().Count > 0)
        {
            SetState<CustomViewState>();
        }
        else if (_dialog.GetNonCustomRewards().Count > 0)
        {
            SetState<ShowRewardsState>();
        }
        else
        {
            Log.Warning("No rewards for chest");
            _dialog.Finish();
        }
    }
}
