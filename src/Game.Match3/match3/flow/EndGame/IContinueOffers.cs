namespace Match3;

/// <summary>The configured continue offers of the out-of-moves dialog, registered by the composition: while they are switched on,
/// the main offer of each attempt and the dialog that presents and charges them. The dialog hands a taken offer to the state's
/// purchase callback as a <see cref="ContinueOffer"/>.</summary>
public interface IContinueOffers
{
    /// <summary>The main offer of the given attempt on the main track; none while the configured offers are off.</summary>
    ContinueOffer? MainOffer(int attempt);

    /// <summary>The dialog of the configured offers: the main offer and a carousel of further ones.</summary>
    ContinueDialog CreateDialog(Runtime runtime);
}
