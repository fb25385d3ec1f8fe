namespace Game.Tests.Match3;

/// <summary>The whole-board fill checked on the middle third of the seeded boards.</summary>
public sealed class WholeBoardFillMiddleBoardsTests() : WholeBoardFillAgreementTests(AgreementBoards.Boards / 3 + 1, AgreementBoards.Boards * 2 / 3);
