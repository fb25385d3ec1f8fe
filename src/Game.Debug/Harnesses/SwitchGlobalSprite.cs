using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Steps through <see cref="_sprites"/> on the component registered under <see cref="_globalReferenceName"/>: a sprite
/// renderer first, else an image. With no such component only the index moves.</summary>
public sealed class SwitchGlobalSprite : Component
{
    public List<Sprite> _sprites = [];
    public string _globalReferenceName = "";
    public int currentIndex;

    public DebugOutcome SwitchBackground()
    {
        if (_sprites.Count == 0)
            return DebugOutcome.Refused("No sprites to switch to");
        currentIndex = (currentIndex + 1) % _sprites.Count;
        var sprite = _sprites[currentIndex];
        if (Fashion.GlobalReference.Get<SpriteRenderer>(_globalReferenceName) is { } renderer)
            renderer.Sprite = sprite;
        else if (Fashion.GlobalReference.Get<Image>(_globalReferenceName) is { } image)
            image.Sprite = sprite;
        else
            return DebugOutcome.Refused("Sprite " + currentIndex + ": nothing is registered as \"" + _globalReferenceName + "\"");
        return DebugOutcome.Done("Sprite " + currentIndex + " (" + sprite.Name + ") on " + _globalReferenceName);
    }
}
