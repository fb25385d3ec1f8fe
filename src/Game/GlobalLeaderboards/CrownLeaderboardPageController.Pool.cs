/*
 * Shows a board of any length through a fixed ring of row objects. SetUpScrollRect measures the
 * content and the scroll step, PopulateLeaderboard fills the ring from the top, and
 * UpdateListItemPositions then carries rows from one end to the other as the list scrolls.
 * _topEntryIndex and _bottomEntryIndex mark the ring's ends in _pool, and _currentScrollThreshold
 * counts the board rows still below the window, so the three have to change together.
 */
using System.Numerics;

namespace Game.App;

public sealed partial class CrownLeaderboardPageController
{
    /// <summary>Sizes the content for the board's rows and puts the pooled window at the top.</summary>
    private void SetUpScrollRect()
    {
        var count = Rows().Count;
        var content = EntriesScrollRect!.Content!;
        content.AnchoredPosition = Vector2.Zero;
        // An unchanged count keeps the sizes already measured; ShowBoard sets _numEntries to -1 so
        // that a board of equal length is measured again.
        if (count == _numEntries)
            return;
        _numEntries = count;
        _distance = GlobalLeaderboardEntry.Height + Spacing;
        // No gap follows the last row, hence the minus. With the default spacing and padding, 20
        // rows give 70 * 20 - 6 + 4 + 4 = 1402.
        content.SizeDelta = new Vector2(content.SizeDelta.X, _distance * count - Spacing + TopPadding + BottomPadding);
        content.AnchoredPosition = Vector2.Zero;
        var pool = EntriesPoolLimit;
        _currentScrollThreshold = count - pool;
        _topEntryIndex = 0;
        _bottomEntryIndex = pool - 1;
        // One step per place the window can take: 20 rows and a pool of 13 give 8 places, so
        // 0.125. Fewer than 12 rows make it negative, which turns recycling off.
        _scrollDistanceForSwap = 1f / (count - pool + 1);
    }

    /// <summary>Fills the pooled rows from the top of the board and shows the pinned row of the player.</summary>
    private void PopulateLeaderboard()
    {
        var rows = Rows();
        _currentScrollThreshold = rows.Count - EntriesPoolLimit;
        _topEntryIndex = 0;
        _bottomEntryIndex = EntriesPoolLimit - 1;
        for (var index = 0; index < _pool.Count; index++)
        {
            var row = _pool[index];
            row.Rect.AnchoredPosition = RowPosition(index);
            if (index < rows.Count)
                row.SetEntry(rows[index], IsPlayer(rows[index].UserId));
            else
                row.GameObject.SetActive(false);
        }
        EntriesScrollRect!.Enabled = true;
        // Filling the pinned row also activates it, so the visibility check has to come second.
        InitCurrentPlayerStaticEntry();
        ShowCurrentPlayerStaticEntry();
    }

    private void InitCurrentPlayerStaticEntry()
    {
        if (StaticPlayerEntryUI is null)
            return;
        if (GlobalLeaderboardManager.Existing?.GetUserLeaderboardInfo(CROWN_LEADERBOARD_ID, OnlyFriends) is not { } player)
        {
            StaticPlayerEntryUI.GameObject.SetActive(false);
            return;
        }
        StaticPlayerEntryUI.SetEntry(player, true);
    }

    /// <summary>Recycles pooled rows for the scroll view's normalised position (y 1 at the top): rows that leave one end of the
    /// pooled window are moved to the other end and refilled.</summary>
    public void UpdateListItemPositions(Vector2 position)
    {
        var rows = Rows();
        var count = rows.Count;
        var pool = EntriesPoolLimit;
        // A count that differs from the measured one would make the row arithmetic below point at
        // the wrong rows.
        if (_pool.Count == 0 || _scrollDistanceForSwap <= 0 || count != _numEntries)
            return;
        // With 20 rows and a pool of 13, y 1 gives 8, clamped to 7 (rows 0 to 12), and y 0.8 gives
        // 6 (rows 1 to 13).
        var target = Math.Clamp((int)(position.Y / _scrollDistanceForSwap), 0, Math.Max(0, count - pool));
        if (_currentScrollThreshold > 0 && target < _currentScrollThreshold)
        {
            // A jump is walked one row at a time, since each row is placed against the current
            // end. Going from 7 to 6 puts rows[13] under the old bottom row.
            for (var i = _currentScrollThreshold; i > target; i--)
            {
                var moved = _pool[_topEntryIndex];
                moved.Rect.AnchoredPosition = _pool[_bottomEntryIndex].Rect.AnchoredPosition - new Vector2(0, _distance);
                moved.SetEntry(rows[count - i], IsPlayer(rows[count - i].UserId));
                _bottomEntryIndex = _topEntryIndex;
                _topEntryIndex = (_topEntryIndex + 1) % pool;
            }
        }
        else
        {
            if (_currentScrollThreshold + pool >= count || target <= _currentScrollThreshold)
                return;
            for (var i = _currentScrollThreshold + 1; i <= target; i++)
            {
                var moved = _pool[_bottomEntryIndex];
                moved.Rect.AnchoredPosition = _pool[_topEntryIndex].Rect.AnchoredPosition + new Vector2(0, _distance);
                moved.SetEntry(rows[count - pool - i], IsPlayer(rows[count - pool - i].UserId));
                _topEntryIndex = _bottomEntryIndex;
                _bottomEntryIndex = NonNegativeModulo(_bottomEntryIndex - 1, pool);
            }
        }
        _currentScrollThreshold = target;
    }

    /// <summary>The pinned row shows unless the player's own row is in view.</summary>
    public void ShowCurrentPlayerStaticEntry()
    {
        if (StaticPlayerEntryUI is null || !_synced)
            return;
        var show = GlobalLeaderboardManager.Existing?.GetUserLeaderboardInfo(CROWN_LEADERBOARD_ID, OnlyFriends) is not null
            && !(HideBottomPlayerEntry && IsPlayerVisible());
        // Runs every frame from LateUpdate, so the object is touched only on a change.
        if (StaticPlayerEntryUI.GameObject.ActiveSelf != show)
            StaticPlayerEntryUI.GameObject.SetActive(show);
    }

    public bool IsPlayerVisible() => GetPlayerEntryFromPool() is { } row && ViewableWindow is not null && row.Overlaps(ViewableWindow);

    /// <summary>
    /// A hidden row keeps IsUser from its last fill, so it must be active to count.
    /// </summary>
    public GlobalLeaderboardEntry? GetPlayerEntryFromPool() => _pool.FirstOrDefault(static row => row.IsUser && row.GameObject.ActiveSelf);
}
