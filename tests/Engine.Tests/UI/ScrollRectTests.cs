using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private const float PageWidth = 300;
    private readonly UiFixture ui = new();
    private readonly PagedScrollRect pages;

    public ScrollRectTests()
    {
        var view = ui.Element("Pages", 0, 0, PageWidth, 400);
        view.GameObject.AddComponent<RectMask>();
        view.GameObject.AddComponent<Image>();
        var content = ui.Element("Content", 0, 0, PageWidth * 3, 400, view);
        pages = view.GameObject.AddComponent<PagedScrollRect>(s =>
        {
            s.Content = content;
            s.Vertical = false;
        });
        ui.Host.Step();
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(-160, 30, 1)]   // released past half a page
    [InlineData(-140, 30, 0)]   // not far enough and slow: back to the first page
    [InlineData(-60, 2, 1)]     // short but a flick
    [InlineData(60, 2, 0)]      // a flick towards no page stays on the first
    public void ReleaseSnapsToTheNearestPageOrTheNextOnAFlick(float dx, int frames, int expectedPage)
    {
        ui.Drag(new Vector2(200, 200), new Vector2(200 + dx, 200), frames);
        ui.Host.Step(40);

        Assert.Equal(expectedPage, pages.Page);
        Assert.Equal(-PageWidth * expectedPage, pages.Content!.AnchoredPosition.X, 2);
        Assert.Equal(["begin", "drag", "end"], pages.Hooks.Distinct());
    }

    [Fact]
    public void Dragging_moves_the_content_by_the_pointer_inside_the_bounds()
    {
        pages.Snapping = false;
        ui.Drag(new Vector2(250, 200), new Vector2(100, 200), frames: 5, release: false);

        Assert.Equal(-150f, pages.Content!.AnchoredPosition.X, 2);
        Assert.Equal(0.25f, pages.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Elastic_content_pulled_past_its_start_springs_back()
    {
        pages.Snapping = false;
        ui.Drag(new Vector2(100, 200), new Vector2(250, 200), frames: 5, release: false);
        var pulled = pages.Content!.AnchoredPosition.X;
        ui.Pointer.Release();

        ui.Host.Step(120);

        Assert.InRange(pulled, 1, 149);
        Assert.Equal(0f, pages.Content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Inertia_keeps_the_content_moving_after_a_release()
    {
        pages.Snapping = false;
        pages.MovementType = MovementType.Unrestricted;
        ui.Drag(new Vector2(250, 200), new Vector2(190, 200), frames: 3);
        var atRelease = pages.Content!.AnchoredPosition.X;

        ui.Host.Step(30);

        Assert.True(pages.Content.AnchoredPosition.X < atRelease - 20, $"{pages.Content.AnchoredPosition.X} vs {atRelease}");
        Assert.True(Math.Abs(pages.Velocity.X) < 1200);
    }

    /// <summary>A page view as a game builds it on the scroll view: it replaces the drag hooks and snaps with a tween.</summary>
    private sealed class PagedScrollRect : ScrollRect
    {
        private float lastDeltaX;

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
            lastDeltaX = eventData.Delta.X;
            base.OnDrag(eventData);
        }

        public override void OnEndDrag(PointerEventData eventData)
        {
            Hooks.Add("end");
            base.OnEndDrag(eventData);
            if (!Snapping)
                return;
            StopMovement();
            var offset = -Content!.AnchoredPosition.X - Page * PageWidth;
            if (offset > PageWidth / 2 || lastDeltaX < -10)
                Page = Math.Min(Page + 1, 2);
            else if (offset < -PageWidth / 2 || lastDeltaX > 10)
                Page = Math.Max(Page - 1, 0);
            var content = Content;
            Tweens.To(() => content.AnchoredPosition, v => content.AnchoredPosition = v, new Vector2(-Page * PageWidth, 0), 0.25f, content);
        }

        protected internal override void LateUpdate()
        {
            if (!Snapping)
                base.LateUpdate();
        }
    }
}
