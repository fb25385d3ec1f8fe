using System.Numerics;
using Engine.Animation;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>An endless row of offer pages swiped sideways, one dot per page: it drops inactive products, starts on the chosen
/// product or in the middle, advances by itself every few seconds of being in view (held still while a page is pressed, so that a
/// tap lands on the page under it), wraps from the last page to the first, and reports each product seen once per start.</summary>
public class CarouselScrollRect : ScrollRect
{
    public const int SINGLE_TOUCH_POINTER_ID = 0;
    private const float NotSnapping = 2147483648f;

    private Vector2 _currentPosition;
    private Vector2 _targetPosition;
    private float _timeInCurrentSwipe = NotSnapping;
    private float _autoScrollTimer;
    private float _frameBeforeReleaseDeltaX;
    private bool _doAutoSwipe;
    private bool _swipeWasHorizontal;
    private int _currentPage, _previousPage;
    private int _currentLeftmostPage, _currentRightmostPage;
    private float _pageMoveDistanceX;
    private List<string> _viewedProducts = [];
    private List<string> _oneTimePurchases = [];
    private PointerEventData? _press;

    public float ViewportWidth { get; set; } = 955;
    public float DragDeltaThreshold { get; set; } = 10;
    public float SwipeTime { get; set; } = 0.25f;
    public AnimationCurve SwipeCurve { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);
    public float TimeToAutoScroll { get; set; } = 5;
    public List<IAPShopItemBase> Pages { get; set; } = [];
    public List<Image> PageIndicators { get; set; } = [];
    public bool CarouselIsOneTimePurchase { get; set; }
    public string DefaultViewPromoSource { get; set; } = "mainGame";
    public string? StartingProductID { get; set; }

    /// <summary>With exactly two pages, copy them (with <see cref="CopyPage"/>) so that the row can wrap.</summary>
    public bool CreateDuplicatesForTwoPageLayout { get; set; }

    /// <summary>Builds a copy of a page under the row; our pages are built in code, so the owner says how.</summary>
    public Func<IAPShopItemBase, RectTransform, IAPShopItemBase>? CopyPage { get; set; }

    /// <summary>False when the owner fills the pages and calls <see cref="ResetCarousel"/> itself.</summary>
    public bool ResetOnStart { get; set; } = true;

    public int CurrentPage => _currentPage;
    public bool IsSnapping => _timeInCurrentSwipe < SwipeTime;
    public bool IsCarouselEnabled { get; private set; }
    public IReadOnlyList<string> ViewedProducts => _viewedProducts;

    protected override void Awake()
    {
        Vertical = false;
        MovementType = MovementType.Unrestricted;
        Inertia = false;
    }

    protected override void Start()
    {
        if (ResetOnStart)
            ResetCarousel();
    }

    /// <summary>A carousel coming back into view (its page shown again) waits its full time before it turns.</summary>
    protected override void OnEnable() => _autoScrollTimer = 0;

    /// <summary>Lays the pages out again from the start (the owner calls it after changing which products are active).</summary>
    public void ResetCarousel()
    {
        RecalculateLayout();
        if (Pages.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        if (Pages.Count == 2 && CreateDuplicatesForTwoPageLayout && CopyPage is not null && Content is not null)
            DuplicatePages(Content);
        if (CarouselIsOneTimePurchase)
            foreach (var page in Pages)
                page.OneTimePurchase = true;
        IsCarouselEnabled = Pages.Count >= 3;
        foreach (var dot in PageIndicators)
            dot.GameObject.SetActive(Pages.Count > 1);
        ValidateCarouselItems();
        _currentPosition = _targetPosition = Content?.AnchoredPosition ?? Vector2.Zero;
        _timeInCurrentSwipe = NotSnapping;
        _doAutoSwipe = IsCarouselEnabled;
        _autoScrollTimer = 0;
        _currentLeftmostPage = 0;
        _currentRightmostPage = Pages.Count - 1;
        _pageMoveDistanceX = ViewportWidth * Pages.Count;
        _viewedProducts = [];
        ReportSeen(_currentPage);
    }

    /// <summary>Each page gets a copy that takes over its callbacks and active state; every dot then stands for two pages.</summary>
    private void DuplicatePages(RectTransform content)
    {
        foreach (var page in Pages.ToList())
        {
            var copy = CopyPage!(page, content);
            copy.CopyInternalsFrom(page);
            Pages.Add(copy);
        }
        PageIndicators.AddRange(PageIndicators.ToList());
        RecalculateLayout();
    }

    public void PauseAutoScroll()
    {
        _timeInCurrentSwipe = NotSnapping;
        _doAutoSwipe = false;
    }

    public void ResumeAutoScroll()
    {
        _autoScrollTimer = 0;
        _timeInCurrentSwipe = NotSnapping;
        _doAutoSwipe = IsCarouselEnabled;
    }

    public void SetOneTimePurchaseSource(List<string> productIds) => _oneTimePurchases = productIds;

    public bool WasOneTimeItemPurchased(IAPShopItemBase item) =>
        (item.OneTimePurchase || CarouselIsOneTimePurchase)
        && ((ProgressionHandler.Existing?.GetOneTimePurchasesHashSet().Contains(item.ProductID) ?? false) || _oneTimePurchases.Contains(item.ProductID));

    public static bool IsFirstTouch(int touchId) => touchId == SINGLE_TOUCH_POINTER_ID;

    public virtual void ValidateCarouselItems()
    {
        if (Pages.Count < 2)
            Log.Warning("[CarouselScrollRect] There are not enough pages for a carousel on " + GameObject.Name + ", it should be disabled.");
        else if (Pages.Count == 2)
            Log.Warning("[CarouselScrollRect] There are 2 pages on the carousel " + GameObject.Name + ", there must be at least 3 pages for it to function properly. Consider using Create Duplicates For Two Page Layout");
    }

    /// <summary>Drops inactive, hidden and already-owned one-time pages, picks the starting page and places the pages side by side
    /// around it.</summary>
    private void RecalculateLayout()
    {
        var dotsBefore = PageIndicators.Distinct().Count();
        var chosen = -1;
        for (var i = Pages.Count - 1; i >= 0; i--)
        {
            var page = Pages[i];
            if (!page.IsProductActive || !page.GameObject.ActiveSelf || WasOneTimeItemPurchased(page))
            {
                page.GameObject.SetActive(false);
                Pages.RemoveAt(i);
                if (i < PageIndicators.Count)
                {
                    var dot = PageIndicators[i];
                    PageIndicators.RemoveAt(i);
                    if (!PageIndicators.Contains(dot))
                        Destroy(dot.GameObject);
                }
                if (chosen >= 0)
                    chosen--;
            }
            else if (chosen < 0 && page.ProductID == StartingProductID)
                chosen = i;
        }
        if (PageIndicators.Distinct().Count() < dotsBefore)
            CloseDotGaps();
        _currentPage = _previousPage = chosen >= 0 ? chosen : (Pages.Count - 1) / 2;
        for (var i = 0; i < Pages.Count; i++)
            if (Pages[i].GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2((i - _currentPage) * ViewportWidth, rect.AnchoredPosition.Y);
        if (Content is not null)
            Content.AnchoredPosition = Vector2.Zero;
        UpdateDots();
    }

    /// <summary>The dots left after pages went are spaced evenly again around the row's centre.</summary>
    private void CloseDotGaps()
    {
        var dots = PageIndicators.Distinct().ToList();
        var rects = dots.Select(static d => d.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        if (rects.Count < 2 || rects.Count != dots.Count)
            return;
        var xs = rects.Select(static r => r.AnchoredPosition.X).Order().ToList();
        var spacing = xs.Zip(xs.Skip(1), static (a, b) => b - a).Min();
        var centre = (xs[0] + xs[^1]) / 2;
        for (var i = 0; i < rects.Count; i++)
            rects[i].AnchoredPosition = new Vector2(centre + (i - (rects.Count - 1) / 2f) * spacing, rects[i].AnchoredPosition.Y);
    }

    /// <summary>A press on the row (on a page's button too) holds it still until the press ends.</summary>
    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        base.OnInitializePotentialDrag(eventData);
        if (IsFirstTouch(eventData.PointerId))
            _press = eventData;
    }

    /// <summary>Whether the press that came to the row is still down; the event system lets go of its drag target on release.</summary>
    private bool IsPressed()
    {
        if (_press?.PointerDrag == GameObject)
            return true;
        _press = null;
        return false;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsFirstTouch(eventData.PointerId) || !IsCarouselEnabled)
            return;
        var moved = eventData.Position - eventData.PressPosition;
        _swipeWasHorizontal = MathF.Abs(moved.X) >= MathF.Abs(moved.Y);
        if (!_swipeWasHorizontal)
            return;
        base.OnBeginDrag(eventData);
        _timeInCurrentSwipe = NotSnapping;
        _doAutoSwipe = false;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!IsFirstTouch(eventData.PointerId) || !_swipeWasHorizontal)
            return;
        _frameBeforeReleaseDeltaX = eventData.Delta.X;
        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (!IsFirstTouch(eventData.PointerId))
            return;
        if (_swipeWasHorizontal && Content is not null)
            Release(Content);
        _swipeWasHorizontal = false;
        base.OnEndDrag(eventData);
    }

    private void Release(RectTransform content)
    {
        var offset = content.AnchoredPosition.X - _targetPosition.X;
        var w = ViewportWidth;
        var d = _frameBeforeReleaseDeltaX;
        if (d < -DragDeltaThreshold || offset < -w / 2)
            Step(+1);
        else if (d > DragDeltaThreshold || offset > w / 2)
            Step(-1);
        _currentPosition = content.AnchoredPosition;
        _autoScrollTimer = 0;
        _timeInCurrentSwipe = 0;
        _doAutoSwipe = true;
    }

    /// <summary>Moves the target one page: +1 shows the next page (wrapping to the first), −1 the previous (wrapping to the last).</summary>
    private void Step(int direction)
    {
        _targetPosition.X -= direction * ViewportWidth;
        _currentPage = Wrap(_currentPage + direction);
    }

    /// <summary>The snap animation replaces the scroll view's own settling.</summary>
    protected override void LateUpdate()
    {
    }

    protected override void Update()
    {
        if (Content is null || !IsCarouselEnabled)
            return;
        if (_timeInCurrentSwipe < SwipeTime)
        {
            _autoScrollTimer = 0;
            _timeInCurrentSwipe += Runtime.Time.DeltaTime;
            var s = Math.Clamp(SwipeCurve.Evaluate(_timeInCurrentSwipe / SwipeTime), 0, 1);
            Content.AnchoredPosition = _currentPosition + (_targetPosition - _currentPosition) * s;
            if (_currentPage != _previousPage)
                ChangePage();
            if (_timeInCurrentSwipe >= SwipeTime)
                _currentPosition = _targetPosition;
            return;
        }
        if (IsPressed())
        {
            _autoScrollTimer = 0;
            return;
        }
        if (IsDragging)
            return;
        _autoScrollTimer += Runtime.Time.DeltaTime;
        if (_autoScrollTimer < TimeToAutoScroll || !_doAutoSwipe)
            return;
        Step(+1);
        _currentPosition = Content.AnchoredPosition;
        _timeInCurrentSwipe = 0;
    }

    /// <summary>On the first frame of a page change: moves the page at the far end round to the other side and reports the new page.</summary>
    private void ChangePage()
    {
        var movingLeft = _targetPosition.X < _currentPosition.X;
        if (movingLeft)
        {
            MovePage(_currentLeftmostPage, _pageMoveDistanceX);
            _currentRightmostPage = _currentLeftmostPage;
            _currentLeftmostPage = Wrap(_currentLeftmostPage + 1);
        }
        else
        {
            MovePage(_currentRightmostPage, -_pageMoveDistanceX);
            _currentLeftmostPage = _currentRightmostPage;
            _currentRightmostPage = Wrap(_currentRightmostPage - 1);
        }
        _previousPage = _currentPage;
        UpdateDots();
        ReportSeen(_currentPage);
    }

    private void MovePage(int index, float dx)
    {
        if (Pages[index].GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition += new Vector2(dx, 0);
    }

    private int Wrap(int index) => ((index % Pages.Count) + Pages.Count) % Pages.Count;

    /// <summary>Every dot dim, the current page's bright (a dot may stand for a page and its copy).</summary>
    private void UpdateDots()
    {
        foreach (var dot in PageIndicators)
            dot.Color = Color.White.WithAlpha(128);
        if (_currentPage >= 0 && _currentPage < PageIndicators.Count)
            PageIndicators[_currentPage].Color = Color.White;
    }

    private void ReportSeen(int index)
    {
        if (index < 0 || index >= Pages.Count || _viewedProducts.Contains(Pages[index].ProductID))
            return;
        Pages[index].SendViewPromoAnalytic(DefaultViewPromoSource);
        _viewedProducts.Add(Pages[index].ProductID);
    }
}
