/*
 * Checks by reflection that namespaces and projects match. Two tables hold the rules: Homes gives
 * a namespace its assembly, and Exceptions lists what may live elsewhere. One test looks for types
 * outside their home, one for namespaces without a home, and one for exceptions that no longer
 * match anything. All three draw on OurTypes, and the first two find a namespace's row through
 * HomeOf.
 */
using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace App.Tests;

/// <summary>A namespace lives in one project: every type of a namespace below (with its sub-namespaces, unless a longer row names
/// them) is in that row's assembly. <c>Common</c>, which many subsystems share, has no row; its sub-namespaces do. The exceptions
/// are the types a namespace is given although their code has to live in another project, each row with why.</summary>
public sealed class NamespaceProjectTests
{
    private const string App = "CoutureCascade";

    /// <summary>
    /// Excused by exact name only: a new sub-namespace such as Common.Something still needs a row
    /// in Homes.
    /// </summary>
    private const string Shared = "Common";

    /// <summary>
    /// A project missing from this list is not looked at, so its types would be reported neither as
    /// strays nor as homeless.
    /// </summary>
    private static readonly string[] Assemblies =
        ["Engine", "Engine.Raylib", "Platform", "Game.Core", "Game.Match3", "Game.Rewards", "Game.Fashion", "Game.Store", "Game.Events", "Game", "Game.Debug", "GameServer", App];

    /// <summary>
    /// The order of rows does not matter, since HomeOf picks the longest match. No row leads to
    /// Game.Store or Game.Debug: a checked type in Game.Store can only be in Common itself, and one
    /// in Game.Debug only there or in a namespace its exception lists.
    /// </summary>
    private static readonly (string Namespace, string Assembly)[] Homes =
    [
        ("Engine", "Engine"), ("Engine.Backends", "Engine.Raylib"), ("Platform", "Platform"), ("GameServer", "GameServer"),
        ("CoreKit", "Game.Core"), ("Dravik", "Game.Core"), ("Hiro", "Game.Core"), ("OstraNakama", "Game.Core"), ("SoundManager", "Game.Core"),
        ("Common.Json", "Game.Core"), ("Common.NarrativeKit", "Game.Core"), ("Common.Skinning", "Game.Core"), ("Common.TutorialKit", "Game.Core"),
        ("Match3", "Game.Match3"),
        ("Common.ChestRewardDialog", "Game.Rewards"),
        ("Collection", "Game.Fashion"), ("Experience", "Game.Fashion"), ("Fashion", "Game.Fashion"), ("Gacha", "Game.Fashion"),
        ("Events2", "Game.Events"), ("EventProgressAds", "Game.Events"), ("Common.Rewards", "Game.Events"),
        ("Game", "Game"), ("QVDMigrations", "Game"),
        ("App", App),
    ];

    /// <summary>Per assembly, why it holds types of namespaces homed elsewhere, and which: a full type name, or a namespace for all of
    /// its types there.</summary>
    private static readonly (string Assembly, string Why, string[] Names)[] Exceptions =
    [
        ("Game.Debug", "each debug tool carries the namespace of the subsystem it debugs",
            ["Collection", "Common.NarrativeKit", "Common.TutorialKit", "Dravik", "Events2", "Experience", "Fashion", "Gacha", "Match3"]),
        ("Game.Fashion", "the gacha's skeletal chest waits closed in the chest dialog's own state family and opens its skeleton, a gacha type",
            ["Common.ChestRewardDialog.BoxClosedState_Spine"]),
        ("Game.Fashion", "the skeletal chest's prize states of the chest dialog's family clear the crowns flying to the crown toast and the gacha dialog's pending prizes",
            ["Common.ChestRewardDialog.CustomViewState_Spine", "Common.ChestRewardDialog.ShowRewardsState_Spine"]),
        ("Game.Events", "the season carousel's panels of the collection family read the running season pass",
            ["Collection.SeasonPassCarouselSourceDisplay", "Collection.SesaonGachaCarouselSourceDisplay"]),
        ("Game.Events", "the season chest's summary of the gacha family shows the running season's collections and the season pass's title",
            ["Gacha.SeasonGachaRewardSummaryUI"]),
        ("Game.Events", "the game's level-complete state of the board's family offers the collection event's progress ad",
            ["Match3.QVDLevelComplete", "Match3.QVDLevelCompleteDialog"]),
        ("Game.Events", "the dressing room's promotions are promotions of the store that read the season and the contest",
            ["Fashion.ContestPromoSlot", "Fashion.DressUpDialogPromosController", "Fashion.DressUpInlinePromoTemplate", "Fashion.DressUpPromoHeader",
                "Fashion.DressUpPromoHeaderFrames", "Fashion.DressUpPromosTemplate", "Fashion.FashionPromoCTA", "Fashion.FashionPromoCTAViewManager",
                "Fashion.FashionPromoConfigData", "Fashion.FashionPromoDialogController", "Fashion.FashionPromoDialogTemplates", "Fashion.FashionPromoTypes",
                "Fashion.PromoConfig_Fashion", "Fashion.PromoConfig_FashionSeason", "Fashion.PromoConfig_FashionZelpOrZado", "Fashion.PromoLookPicture",
                "Fashion.PromoPopupConfig", "Fashion.PromoPopupManager", "Fashion.SeasonFashionPromoCTA", "Fashion.SeasonFashionPromoCTATemplate",
                "Fashion.SeasonFashionPromoDialogController", "Fashion.ZVFashionPromoCTA", "Fashion.ZVFashionPromoCTAViewManager"]),
    ];

    public static TheoryData<string, string> HomeRows
    {
        get
        {
            // Each table row becomes a test case of its own, so a failure points at one namespace.
            var rows = new TheoryData<string, string>();
            foreach (var (name, assembly) in Homes)
                rows.Add(name, assembly);
            return rows;
        }
    }

    public static TheoryData<string, string, string[]> ExceptionRows
    {
        get
        {
            var rows = new TheoryData<string, string, string[]>();
            foreach (var (assembly, why, names) in Exceptions)
                rows.Add(assembly, why, names);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(HomeRows))]
    public void A_namespace_s_types_are_all_in_its_project(string name, string assembly)
    {
        // A type is judged only under the row HomeOf gives it: one in Engine.Backends counts for
        // that row and not for Engine. A type without a home matches no row here and is left to
        // the test for homeless namespaces.
        var strays = OurTypes()
            .Where(type => HomeOf(type.Namespace!)?.Namespace == name && AssemblyOf(type) != assembly && !IsExcused(type))
            .Select(static type => type.FullName + " in " + AssemblyOf(type));

        Assert.Empty(strays);
    }

    [Fact]
    public void Every_namespace_has_its_project_unless_it_is_the_shared_one()
    {
        // Distinct reports a homeless namespace once, however many types it has.
        var homeless = OurTypes().Select(static type => type.Namespace!).Where(static name => name != Shared && HomeOf(name) is null).Distinct();

        Assert.Empty(homeless);
    }

    [Theory]
    [MemberData(nameof(ExceptionRows))]
    public void An_exception_names_only_what_its_project_holds(string assembly, string why, string[] names)
    {
        // Held as a list because it is searched again for each name.
        var types = OurTypes().Where(type => AssemblyOf(type) == assembly).ToList();

        Assert.False(string.IsNullOrWhiteSpace(why));
        // Keeps the exceptions current: when a listed type is renamed or moved to another project,
        // its name matches nothing here and the row has to be updated.
        Assert.All(names, name => Assert.Contains(types, type => Names(type, name)));
    }

    /// <summary>
    /// Nested types are left out because they share the namespace and assembly of the type around
    /// them. Types without a namespace are dropped too, which is what lets the callers use
    /// Namespace without a null check. Generated types are skipped, as their namespace is not
    /// chosen in the project's code.
    /// </summary>
    private static IEnumerable<Type> OurTypes() =>
        Assemblies.SelectMany(static name => Assembly.Load(name).GetTypes())
            .Where(static type => !type.IsNested && type.Namespace is not null && !type.IsDefined(typeof(CompilerGeneratedAttribute), false)
                && !type.IsDefined(typeof(GeneratedCodeAttribute), false));

    /// <summary>
    /// The simple name, without version or culture, so that it compares directly with the names in
    /// the tables.
    /// </summary>
    private static string AssemblyOf(Type type) => type.Assembly.GetName().Name!;

    /// <summary>
    /// The longest enclosing row wins: Engine.Backends lies within both Engine and Engine.Backends,
    /// and the second sends it to Engine.Raylib. The cast to a nullable tuple makes "no row" come
    /// back as null instead of a tuple of null strings.
    /// </summary>
    private static (string Namespace, string Assembly)? HomeOf(string name) =>
        Homes.Where(home => Within(name, home.Namespace)).OrderByDescending(static home => home.Namespace.Length).Cast<(string, string)?>().FirstOrDefault();

    /// <summary>
    /// Both parts must hold for the same row: a Fashion type is excused in Game.Debug by the
    /// namespace, but in Game.Events only if it is listed by its full name.
    /// </summary>
    private static bool IsExcused(Type type) =>
        Exceptions.Any(e => e.Assembly == AssemblyOf(type) && e.Names.Any(name => Names(type, name)));

    /// <summary>
    /// One entry can be a type or a namespace: "Gacha.SeasonGachaRewardSummaryUI" matches that
    /// type, while "Gacha" matches everything in Gacha and below.
    /// </summary>
    private static bool Names(Type type, string name) => type.FullName == name || Within(type.Namespace!, name);

    /// <summary>
    /// The added dot stops a match in the middle of a name: GameServer is not within Game, but
    /// Game.Menu would be.
    /// </summary>
    private static bool Within(string name, string outer) => name == outer || name.StartsWith(outer + ".", StringComparison.Ordinal);
}
