namespace Game.Tests.Match3;

/// <summary>The whole-board fill checked on the first third of the seeded boards.</summary>
public sealed class WholeBoardFillFirstBoardsTests() : WholeBoardFillAgreementTests(1, AgreementBoards.Boards / 3);
