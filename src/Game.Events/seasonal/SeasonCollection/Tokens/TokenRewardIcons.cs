namespace Events2;

/// <summary>The token reward's icon template and the default token picture in the icon library.</summary>
public static class TokenRewardIcons
{
    public const string IconName = "season_token";

    public static void Configure(RewardsManager rewards, IconManager? icons)
    {
        rewards.RewardIcons.Icons.Add(new RewardIconTemplate(typeof(TokenReward), TokenRewardIcon.DefaultPicture, static parent =>
        {
            var icon = GameRewardIcons.Make<TokenRewardIcon>(parent, TokenRewardIcon.DefaultPicture, out var rect);
            icon.CountText = GameRewardIcons.Caption(rect, "Count");
            return icon;
        }));
        icons?.IconLibrary.Icons.Add(new IconInfo(IconName, TokenRewardIcon.DefaultPicture));
    }
}
