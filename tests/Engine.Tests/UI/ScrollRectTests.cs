/*
 * Checks scroll rectangles by dragging a scripted pointer over a view of three pages, and over a
 * vertical list nested in the first page. The view is a PagedScrollRect, a subclass that logs its
 * drag hooks and, on release, picks a page and tweens the content to it. With Snapping off it
 * leaves movement to the base class, which the tests of dragging, elasticity and inertia rely on.
 * The content's anchored X goes negative as the pages move left.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private const float PageWidth = 300;
    private readonly UiFixture _ui = new();
    private readonly PagedScrollRect _pages;

    public ScrollRectTests()
    {
        var view = _ui.Element("Pages", 0, 0, PageWidth, 400);
        view.GameObject.AddComponent<RectMask>();
        view.GameObject.AddComponent<Image>();
        var content = _ui.Element("Content", 0, 0, PageWidth * 3, 400, view);
        _pages = view.GameObject.AddComponent<PagedScrollRect>(s =>
        {
            s.Content = content;
            s.Vertical = false;
        });
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Over 30 frames the pointer moves about 5 a frame, under the flick limit of 10, so distance
    /// decides: 160 passes half of 300 and 140 does not. Over 2 frames, 60 makes 30 a frame, which
    /// is a flick.
    /// </summary>
    [Theory]
    [InlineData(-160, 30, 1)]   // released past half a page
    [InlineData(-140, 30, 0)]   // not far enough and slow: back to the first page
    [InlineData(-60, 2, 1)]     // short but a flick
    [InlineData(60, 2, 0)]      // a flick towards no page stays on the first
    public void ReleaseSnapsToTheNearestPageOrTheNextOnAFlick(float dx, int frames, int expectedPage)
    {
        _ui.Drag(new Vector2(200, 200), new Vector2(200 + dx, 200), frames);
        // Gives the 0.25 second tween time to finish.
        _ui.Host.Step(40);

        Assert.Equal(expectedPage, _pages.Page);
        Assert.Equal(-PageWidth * expectedPage, _pages.Content!.AnchoredPosition.X, 2);
        // OnDrag can run many times in a drag; Distinct keeps the first of each name, in order.
        Assert.Equal(["begin", "drag", "end"], _pages.Hooks.Distinct());
    }

    [Fact]
    public void Dragging_moves_the_content_by_the_pointer_inside_the_bounds()
    {
        _pages.Snapping = false;
        _ui.Drag(new Vector2(250, 200), new Vector2(100, 200), frames: 5, release: false);

        Assert.Equal(-150f, _pages.Content!.AnchoredPosition.X, 2);
        // 150 out of the 900 - 300 = 600 that the content can travel.
        Assert.Equal(0.25f, _pages.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Elastic_content_pulled_past_its_start_springs_back()
    {
        _pages.Snapping = false;
        _ui.Drag(new Vector2(100, 200), new Vector2(250, 200), frames: 5, release: false);
        var pulled = _pages.Content!.AnchoredPosition.X;
        _ui.Pointer.Release();

        _ui.Host.Step(120);

        // The pointer went 150, but past its start the content follows only part of the way.
        Assert.InRange(pulled, 1, 149);
        Assert.Equal(0f, _pages.Content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Inertia_keeps_the_content_moving_after_a_release()
    {
        _pages.Snapping = false;
        // Without bounds, nothing pulls the content back while the inertia carries it.
        _pages.MovementType = MovementType.Unrestricted;
        _ui.Drag(new Vector2(250, 200), new Vector2(190, 200), frames: 3);
        var atRelease = _pages.Content!.AnchoredPosition.X;

        _ui.Host.Step(30);

        Assert.True(_pages.Content.AnchoredPosition.X < atRelease - 20, $"{_pages.Content.AnchoredPosition.X} vs {atRelease}");
        Assert.True(Math.Abs(_pages.Velocity.X) < 1200);
    }

    /// <summary>A list on the first page that scrolls only up and down, 400 tall in a 200 tall window.</summary>
    private ScrollRect ListOnTheFirstPage()
    {
        var window = _ui.Element("List", 50, 100, 200, 200, _pages.Content);
        window.GameObject.AddComponent<RectMask>();
        window.GameObject.AddComponent<Image>();
        // The rows' top, at -200 + 400, meets the window's top at 200, so the list starts at its
        // upper end. A drag up by 150 takes Y from -200 to -50.
        var rows = _ui.Element("Rows", 0, -200, 200, 400, window);
        // Clamped and without inertia, the list stays where the drag leaves it, so its end
        // position can be compared directly.
        var list = window.GameObject.AddComponent<ScrollRect>(s => (s.Content, s.Horizontal, s.MovementType, s.Inertia) = (rows, false, MovementType.Clamped, false));
        _ui.Host.Step();
        return list;
    }

    public static TheoryData<string, Vector2, int, float> DragsOverTheList => new()
    {
        { "sideways turns the page", new Vector2(-160, 10), 1, -200 },
        { "mostly sideways turns the page", new Vector2(-160, 60), 1, -200 },
        { "upwards scrolls the list", new Vector2(10, 150), 0, -50 },
    };

    [Theory]
    [MemberData(nameof(DragsOverTheList))]
    public void A_drag_over_a_list_that_scrolls_one_way_moves_the_list_along_it_and_the_pages_across_it(string drag, Vector2 by, int expectedPage, float expectedRowsY)
    {
        var list = ListOnTheFirstPage();
        var from = new Vector2(150, 120);

        _ui.Drag(from, from + by, frames: 3);
        _ui.Host.Step(40);

        Assert.True(expectedPage == _pages.Page, drag);
        Assert.Equal(expectedRowsY, list.Content!.AnchoredPosition.Y, 1);
    }

    /// <summary>A page view as a game builds it on the scroll view: it replaces the drag hooks and snaps with a tween.</summary>
    private sealed class PagedScrollRect : ScrollRect
    {
        /// <summary>
        /// Horizontal movement in the latest OnDrag, by which OnEndDrag tells a flick.
        /// </summary>
        private float _lastDeltaX;

        public List<string> Hooks { get; } = [];
        public int Page { get; private set; }
        public bool Snapping { get; set; } = true;

        public override void OnBeginDrag(PointerEventData eventData)
        {
            Hooks.Add("begin");
            base.OnBeginDrag(eventData);
        }

        public override void OnDrag(PointerEventData eventData)
        {
            Hooks.Add("drag");
            _lastDeltaX = eventData.Delta.X;
            base.OnDrag(eventData);
        }

        public override void OnEndDrag(PointerEventData eventData)
        {
            Hooks.Add("end");
            base.OnEndDrag(eventData);
            if (!Snapping)
                return;
            // Stops any movement left over from the base class's release, so that it does not work
            // against the tween.
            StopMovement();
            // How far the content lies past the current page's resting place, positive towards the
            // next page. On page 1 with the content at -460 it is 460 - 300 = 160, more than half
            // a page, so page 2 follows.
            var offset = -Content!.AnchoredPosition.X - Page * PageWidth;
            // Either distance or a flick turns the page, by one at a time and within 0 to 2, the
            // indexes of the three pages.
            if (offset > PageWidth / 2 || _lastDeltaX < -10)
                Page = Math.Min(Page + 1, 2);
            else if (offset < -PageWidth / 2 || _lastDeltaX > 10)
                Page = Math.Max(Page - 1, 0);
            // The tween's lambdas hold on to this one content object instead of reading the
            // property each time.
            var content = Content;
            Tweens.To(() => content.AnchoredPosition, v => content.AnchoredPosition = v, new Vector2(-Page * PageWidth, 0), 0.25f, content);
        }

        /// <summary>
        /// While snapping, the base class's update is left out, so that it does not move the
        /// content during the tween.
        /// </summary>
        protected internal override void LateUpdate()
        {
            if (!Snapping)
                base.LateUpdate();
        }
    }
}
