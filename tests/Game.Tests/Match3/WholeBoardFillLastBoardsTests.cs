namespace Game.Tests.Match3;

/// <summary>The whole-board fill checked on the last third of the seeded boards.</summary>
public sealed class WholeBoardFillLastBoardsTests() : WholeBoardFillAgreementTests(AgreementBoards.Boards * 2 / 3 + 1, AgreementBoards.Boards);
