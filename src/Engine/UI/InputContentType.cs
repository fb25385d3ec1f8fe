namespace Engine.UI;

/// <summary>Which characters an input field accepts and how it adjusts them.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits with an optional leading minus and one decimal point.</summary>
    DecimalNumber,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters with single spaces or apostrophes between words; each word starts upper case, the rest lower case.</summary>
    Name,

    /// <summary>The characters of an e-mail address: one @, no two dots in a row.</summary>
    EmailAddress,
}
