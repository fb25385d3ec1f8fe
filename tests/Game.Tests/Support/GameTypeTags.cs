using System.Runtime.CompilerServices;

namespace Game.Tests.Support;

/// <summary>The game's composition registers the boost and powerup rewards' type tags before anything is read; tests that
/// read saves and configurations without the composition know the same tags, whatever test runs first.</summary>
internal static class GameTypeTags
{
    [ModuleInitializer]
    internal static void Register() => global::Match3.BoostRewardTypes.Register();
}
