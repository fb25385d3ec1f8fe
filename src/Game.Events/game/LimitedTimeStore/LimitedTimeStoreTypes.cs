namespace Events2;

/// <summary>Registers the type tag of the limited-time store's collection source.</summary>
public static class LimitedTimeStoreTypes
{
    public static void Register() => SubclassConverter.AddSubclassMapping(typeof(LimitedTimeStoreRewardSource));
}
