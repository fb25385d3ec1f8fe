/*
 * Moves a row of pages with the finger and, on release, runs a timed snap that Update advances
 * each frame. The timer _timeInCurrentSwipe carries the mode: 0 starts a snap, and a value at or
 * above SwipeTime means idle or dragging. OnBeginDrag stops a running snap and blocks input,
 * OnDrag moves the slider along, and OnEndDrag calls ReleaseDrag, which picks the page and
 * restarts the timer. Update then restores input, moves row and slider, and reports a page change
 * at the end. Pages, StartingPage and the button lists must be filled before Start reads them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>The row of main-menu pages: drags sideways with the first touch, snaps to a page in a timed animation, slides
/// the highlight under the bottom buttons and reports page changes. A release flips the page when the content moved more
/// than half a page or the last drag movement exceeded the drag threshold.</summary>
public partial class HorizontalPageSwipingScrollRect : ScrollRect
{
    public const string BUTTON_SELECTED_ANIMATION_NAME = "Selected";
    public const string BUTTON_SELECTED_IMMEDIATELY_ANIMATION_NAME = "SelectedImmediately";
    public const string BUTTON_DESELECTED_ANIMATION_NAME = "Deselected";
    public const int SINGLE_TOUCH_POINTER_ID = 0;
    /// <summary>
    /// A time far above any usable SwipeTime, so Update's time check returns early and
    /// IsSwipeSettled is true.
    /// </summary>
    private const float NotSnapping = 2147483648f;

    private Vector2 _currentPosition;
    /// <summary>
    /// Resting place of the current page; it does not follow the finger, so ReleaseDrag can measure
    /// the drag offset from it.
    /// </summary>
    private Vector2 _targetPosition;
    private float _timeInCurrentSwipe = NotSnapping;
    private float _frameBeforeReleaseDeltaX;
    private Vector2 _currentButtonsSliderPosition;
    private Vector2 _targetButtonsSliderPosition;
    private bool _swipeEnabled = true;
    private bool _canToggleSwipe = true;
    /// <summary>
    /// The page that rests at content X 0; OnDrag and FollowPageWidth count pages from it.
    /// </summary>
    private int _startingPageIndex = 2;
    private int _leftmostPage;
    private int _rightmostPage = 4;
    private int _previousPage = 2;
    private int _currentPage = 2;
    private int _shownPage = -1;
    private bool _swipeWasHorizontal;
    /// <summary>
    /// Starts at 0, so the first positive viewport width makes FollowPageWidth place the row.
    /// </summary>
    private float _laidOutPageWidth;

    public float DragDeltaThreshold { get; set; } = 10;
    public float SwipeTime { get; set; } = 0.25f;
    public AnimationCurve SwipeCurve { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);
    public List<BasePageController> Pages { get; set; } = [];
    public BasePageController? StartingPage { get; set; }
    public List<Animator> BottomButtonAnimators { get; set; } = [];
    public List<Animator> BottomButtonBackingAnimators { get; set; } = [];
    public RectTransform? BottomButtonsSlider { get; set; }
    public float BottomButtonInactiveSize { get; set; } = 197;
    public int BottomButtonsSpacingAmount { get; set; } = 3;
    public string BottomButtonsSFX { get; set; } = "button_click";
    public GraphicRaycaster? BottomButtonsGraphicRaycaster { get; set; }
    public List<MainMenuPageButton> BottomButtons { get; set; } = [];

    /// <summary>Where a tap on a locked tab tells when its page opens.</summary>
    public LockedTabNote? LockedTabNote { get; set; }

    public bool IsSwipeEnabled => _swipeEnabled;
    public bool IsOnStartingPage => _currentPage == _startingPageIndex;
    /// <summary>
    /// Also true during a drag, because OnBeginDrag sets the timer to NotSnapping.
    /// </summary>
    public bool IsSwipeSettled => _timeInCurrentSwipe >= SwipeTime;

    private float PageWidth => ViewRect.Size.X;
    /// <summary>
    /// Distance between slider stops: 197 + 3 = 200 with the defaults, so page 3 has its stop at
    /// 600.
    /// </summary>
    private float ButtonStep => BottomButtonInactiveSize + BottomButtonsSpacingAmount;

    protected override void Awake()
    {
        Vertical = false;
        // Clamping and glide are off because the snap sets the content position itself and would
        // compete with them.
        MovementType = MovementType.Unrestricted;
        Inertia = false;
    }

    protected override void Start()
    {
        if (Content is not null)
            _currentPosition = _targetPosition = Content.AnchoredPosition;
        // IndexOf gives -1 for a page that is not listed, and Max turns that into page 0.
        _startingPageIndex = _currentPage = _previousPage = StartingPage is null ? 0 : Math.Max(0, Pages.IndexOf(StartingPage));
        PlayOnCurrent(BottomButtonAnimators, BUTTON_SELECTED_IMMEDIATELY_ANIMATION_NAME);
        PlayOnCurrent(BottomButtonBackingAnimators, BUTTON_SELECTED_IMMEDIATELY_ANIMATION_NAME);
        if (BottomButtonsSlider is not null)
            _currentButtonsSliderPosition = _targetButtonsSliderPosition = BottomButtonsSlider.AnchoredPosition;
        _leftmostPage = 0;
        // With no pages this is -1, and ReleaseDrag then cannot step either way.
        _rightmostPage = Pages.Count - 1;
        SetUpMainMenuButtons();
        for (var i = 0; i < Math.Min(Pages.Count, BottomButtons.Count); i++)
            Pages[i].SetMenuButton(BottomButtons[i]);
        DisableAllPageInput();
        EnableCurrentPageInput();
        RenderTargetPage();
    }

    /// <summary>
    /// Names go by page index, so reordering Pages needs a change here too; 2 and every unlisted
    /// index give "Home".
    /// </summary>
    public virtual string PageNumberToString(int pageNumber) => pageNumber switch
    {
        0 => "Shop",
        1 => "Leaderboard",
        3 => "Teams",
        4 => "Settings",
        _ => "Home",
    };

    /// <summary>Reports the page change to analytics.</summary>
    public virtual void OnPageSwitch(string previousPage, string currentPage) =>
        Runtime.Singletons.Get<IMenuAnalytics>()?.SendMenuButtonClicked("mainGame", currentPage, "");

    /// <summary>
    /// Start calls this after the page limits are set but before pages receive their buttons, so an
    /// override can rely only on the former.
    /// </summary>
    public virtual void SetUpMainMenuButtons()
    {
        foreach (var button in BottomButtons)
            button.Init(MainMenuPageButton.State.UNLOCKED, GoToPage, null);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsFirstTouch(eventData.PointerId) || !_swipeEnabled)
            return;
        var moved = eventData.Position - eventData.PressPosition;
        // Decided once per drag from the movement since the press; a tie counts as horizontal, so
        // (12, -12) swipes and (5, 12) does not.
        _swipeWasHorizontal = MathF.Abs(moved.X) >= MathF.Abs(moved.Y);
        if (!_swipeWasHorizontal)
            return;
        DisableAllPageInput();
        SetBottomBarRaycaster(false);
        // Dragging left uncovers the next page, which is shown before the row moves; past either
        // end there is none to show.
        var neighbour = moved.X < 0 ? _currentPage + 1 : _currentPage - 1;
        if (neighbour >= 0 && neighbour < Pages.Count)
            Pages[neighbour].ShowPage();
        base.OnBeginDrag(eventData);
        // Stops a snap still in progress, since Update would otherwise keep overwriting the
        // dragged position.
        _timeInCurrentSwipe = NotSnapping;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!IsFirstTouch(eventData.PointerId) || !_swipeEnabled || !_swipeWasHorizontal)
            return;
        // With starting page 2, width 1000 and content X -500, the slider stands at 200 * 2.5 =
        // 500, halfway between tabs 2 and 3. The width check prevents a division by zero.
        if (BottomButtonsSlider is not null && Content is not null && PageWidth > 0)
            BottomButtonsSlider.AnchoredPosition = BottomButtonsSlider.AnchoredPosition with
            {
                X = ButtonStep * (_startingPageIndex - Content.AnchoredPosition.X / PageWidth),
            };
        // Overwritten by each drag event, so at release it holds the last movement for the flick
        // test.
        _frameBeforeReleaseDeltaX = eventData.Delta.X;
        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (!IsFirstTouch(eventData.PointerId) || !_swipeEnabled)
            return;
        if (_swipeWasHorizontal && Content is not null)
            ReleaseDrag(Content);
        _swipeWasHorizontal = false;
        base.OnEndDrag(eventData);
    }

    private void ReleaseDrag(RectTransform content)
    {
        var offset = content.AnchoredPosition.X - _targetPosition.X;
        _previousPage = _currentPage;
        var w = PageWidth;
        var t = DragDeltaThreshold;
        var d = _frameBeforeReleaseDeltaX;
        // Also true when the row slides back after a neighbour was partly in view; false for no
        // offset or a pull past the first or last page.
        bool focusChange;
        // With width 1000 and threshold 10, an offset of -501 flips, as does -30 with a last
        // movement of -11, but -500 with -10 does not. Tested first, this branch wins over an
        // opposite flick unless the last page is current.
        if ((offset < -w / 2 || d < -t) && _currentPage < _rightmostPage)
        {
            _targetPosition.X -= w;
            _currentPage++;
            focusChange = true;
        }
        else if ((offset > w / 2 || d > t) && _currentPage > _leftmostPage)
        {
            _targetPosition.X += w;
            _currentPage--;
            focusChange = true;
        }
        else
            focusChange = (offset < 0 && _currentPage < _rightmostPage) || (offset > 0 && _currentPage > _leftmostPage);
        _currentPosition = content.AnchoredPosition;
        _targetButtonsSliderPosition.X = ButtonStep * _currentPage;
        if (BottomButtonsSlider is not null)
            _currentButtonsSliderPosition = BottomButtonsSlider.AnchoredPosition;
        // Starts the snap even when focusChange is false, so a pull past the end still slides
        // back.
        _timeInCurrentSwipe = 0;
        if (!focusChange)
            return;
        OnPageChangeFocus();
        if (_previousPage != _currentPage)
            AnimateBottomButtons();
    }

    /// <summary>The scroll view's own end-of-frame settling is replaced by the snap animation.</summary>
    protected override void LateUpdate()
    {
    }

    protected override void Update()
    {
        // Runs before the time check so that a new width is followed while idle as well.
        FollowPageWidth();
        if (_timeInCurrentSwipe >= SwipeTime || Content is null)
            return;
        // Input returns on the first frame of the snap, not at its end.
        if (CurrentPage is { } page && !page.IsInputEnabled())
        {
            page.EnablePageInput();
            SetBottomBarRaycaster(true);
        }
        _timeInCurrentSwipe += Runtime.Time.DeltaTime;
        // The clamp keeps a curve that leaves 0 to 1 from carrying the row beyond the snap's two
        // ends.
        var s = Math.Clamp(SwipeCurve.Evaluate(_timeInCurrentSwipe / SwipeTime), 0, 1);
        Content.AnchoredPosition = _currentPosition + (_targetPosition - _currentPosition) * s;
        if (BottomButtonsSlider is not null)
            BottomButtonsSlider.AnchoredPosition = _currentButtonsSliderPosition + (_targetButtonsSliderPosition - _currentButtonsSliderPosition) * s;
        if (_timeInCurrentSwipe < SwipeTime)
            return;
        // Set exactly, because the curve need not end at 1.
        _currentPosition = _targetPosition;
        Content.AnchoredPosition = _targetPosition;
        _currentButtonsSliderPosition = _targetButtonsSliderPosition;
        if (BottomButtonsSlider is not null)
            BottomButtonsSlider.AnchoredPosition = _targetButtonsSliderPosition;
        // Reached once per snap, as the timer has now passed SwipeTime; a slide back to the same
        // page reports nothing.
        if (_previousPage != _currentPage)
        {
            OnPageSwitch(PageNumberToString(_previousPage), PageNumberToString(_currentPage));
            CurrentPage?.OnPageSwitch();
        }
        RenderTargetPage();
    }

    /// <summary>The pages are one viewport wide, so a window of another shape moves the row to keep the current page in view.</summary>
    private void FollowPageWidth()
    {
        if (Content is null || PageWidth <= 0 || PageWidth == _laidOutPageWidth)
            return;
        _laidOutPageWidth = PageWidth;
        // With starting page 2 and width 1000, page 3 rests at -1000 and page 0 at 2000.
        _targetPosition.X = PageWidth * (_startingPageIndex - _currentPage);
        // A running snap keeps its start and timer and simply ends at the new target.
        if (_timeInCurrentSwipe < SwipeTime)
            return;
        _currentPosition = _targetPosition;
        Content.AnchoredPosition = _targetPosition;
    }

    private BasePageController? CurrentPage => _currentPage >= 0 && _currentPage < Pages.Count ? Pages[_currentPage] : null;

    private void PlayOnCurrent(List<Animator> animators, string state)
    {
        if (_currentPage < animators.Count)
            animators[_currentPage].Play(state);
    }

    private void AnimateBottomButtons()
    {
        // Both lists are indexed by page and may be empty or shorter than Pages. _previousPage
        // must still hold the page being left.
        foreach (var animators in new[] { BottomButtonAnimators, BottomButtonBackingAnimators })
        {
            if (animators.Count == 0)
                continue;
            if (_previousPage < animators.Count)
                animators[_previousPage].SetTrigger(BUTTON_DESELECTED_ANIMATION_NAME);
            if (_currentPage < animators.Count)
                animators[_currentPage].SetTrigger(BUTTON_SELECTED_ANIMATION_NAME);
        }
    }

    private void DisableAllPageInput()
    {
        foreach (var page in Pages)
            page.DisablePageInput();
    }

    private void EnableCurrentPageInput()
    {
        CurrentPage?.EnablePageInput();
        SetBottomBarRaycaster(true);
    }

    private void SetBottomBarRaycaster(bool enabled)
    {
        if (BottomButtonsGraphicRaycaster is not null)
            BottomButtonsGraphicRaycaster.Enabled = enabled;
    }
}
