/*
 * Shows the player's season token count beside the token picture. Awake picks the currency and
 * fills both at once, then Update rewrites the count on each call while RunUpdateForTokenAmount is
 * true. Without a text element or a tokens manager, the text stays as it was.
 */
using System.Globalization;
using Engine.Assets;
using Engine.UI;

namespace Events2;

/// <summary>The season's token balance with the token picture; the picture is set again once the seasonal events are ready.</summary>
public sealed class TokenAmountUI : CurrencyUI
{
    private bool _setTokenSprite;

    public TextElement? TokensAmountText { get; set; }
    public Image? TokenImage { get; set; }
    public bool RunUpdateForTokenAmount { get; set; } = true;

    protected override void Awake()
    {
        CurrencyType = CurrencyType.CURRENCY_3;
        SetTokenSprite();
        SetText();
    }

    protected override void Update()
    {
        if (RunUpdateForTokenAmount)
            SetText();
        // The flag limits this to one reload, made on the first update that finds the events
        // initialized; Awake may run before that.
        if (!_setTokenSprite && EventInitialization.Instance is { IsInitialized: true })
        {
            SetTokenSprite();
            _setTokenSprite = true;
        }
    }

    private void SetTokenSprite()
    {
        if (TokenImage is not null)
            TokenImage.Sprite = GameAssets.For(Runtime).LoadSprite(SeasonTokenArt.Address(), out _);
    }

    private void SetText()
    {
        if (TokensAmountText is not null && Events2TokensManager.Instance is not null)
            TokensAmountText.Text = Events2TokensManager.GetTokenCount().ToString("N0", CultureInfo.InvariantCulture);
    }
}
