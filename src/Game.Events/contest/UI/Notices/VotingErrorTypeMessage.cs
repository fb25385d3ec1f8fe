namespace Events2;

/// <summary>The title and body the error dialog shows for one kind of failure; the body may take one argument.</summary>
public sealed record VotingErrorTypeMessage(VotingErrorType ErrorType, string TitleString, string BodyString);
