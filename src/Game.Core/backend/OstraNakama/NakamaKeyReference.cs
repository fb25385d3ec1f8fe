namespace OstraNakama;

/// <summary>Supplies the server reference record; asked again by every user, never cached.</summary>
public abstract class NakamaKeyReference : Component
{
    public abstract NakamaKey GetNakamaKey();
}
