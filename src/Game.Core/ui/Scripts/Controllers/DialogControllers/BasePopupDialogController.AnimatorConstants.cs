namespace Common;

public partial class BasePopupDialogController
{
    /// <summary>The trigger names and state indices a dialog's animator uses.</summary>
    public sealed class AnimatorConstants
    {
        public string TRIGGER_SHOW_ANIMATE = "SHOW";
        public string TRIGGER_HIDE_ANIMATE = "HIDE";
        public string TRIGGER_SHOW_IMMEDIATE = "SHOW_IMMEDIATE";
        public string TRIGGER_HIDE_IMMEDIATE = "HIDE_IMMEDIATE";
        public int STATE_INDEX_HIDDEN = 0;
        public int STATE_INDEX_SHOWING = 1;
    }
}
