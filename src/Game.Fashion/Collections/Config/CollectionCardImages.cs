namespace Collection;

/// <summary>Icon keys of a collection's card.</summary>
public sealed class CollectionCardImages
{
    public string Hero = "";
    public string Icon = "";
}
