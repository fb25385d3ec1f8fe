namespace Fashion;

/// <summary>The theme's introduction: <see cref="Default"/> with its variable set to the active challenge's name.</summary>
public sealed class ChallengeSetThemeIntroTextOnEnable : SetTextOnEnable
{
    public string ThemeTitleVariable { get; set; } = "theme";

    public string Default { get; set; } = "Spend stars to style the {theme} look.";

    protected override string? GetTextValue() =>
        FashionManager.Instance?.GetActiveChallenge() is { } challenge && !challenge.IsEndOfChallenges()
            ? Default.Replace("{" + ThemeTitleVariable + "}", challenge.Name, StringComparison.Ordinal)
            : null;
}
