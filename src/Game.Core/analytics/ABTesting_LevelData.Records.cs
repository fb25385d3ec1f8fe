namespace Common;

public partial class ABTesting_LevelData
{
    /// <summary>The oldest form: one move adjustment for a list of levels.</summary>
    public class LevelOverrideInfo : ABTestCommonInfo
    {
        public List<int>? level;
        public int move_percent = 100;
        public int move_adjust;
    }

    /// <summary>The versioned form: a list of move entries.</summary>
    public class LevelOverrideInfoEx : ABTestCommonInfo
    {
        public string? ex_version;
        public List<LevelOverrideDesc>? _data;
    }

    /// <summary>The full form, the one stored: adds the balance version and the coin colour entries.</summary>
    public class LevelOverrideInfoEx_2 : LevelOverrideInfoEx
    {
        public int balance_version = 1;
        public List<LevelOverrideCoinColorType>? coin_color_overrides = [];
    }

    /// <summary>A move entry: levels by list or by range, a percentage and an adjustment, optionally for a variant.</summary>
    public class LevelOverrideDesc
    {
        public int from = -1;
        public int to = -1;
        public List<int>? level;
        public int move_percent = 100;
        public int move_adjust;
        public string? variant;
    }

    public class LevelOverrideSelector
    {
        public int from = -1;
        public int to = -1;
        public List<int>? level;
        public string? variant;
    }

    public class LevelOverrideCoinColorType : LevelOverrideSelector
    {
        public string coin_color_type = "NONE";
    }
}
