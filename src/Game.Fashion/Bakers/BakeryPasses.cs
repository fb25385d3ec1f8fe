using System.Drawing;
using System.Numerics;
using Engine.Rendering;

namespace Fashion;

/// <summary>
/// The two render passes the bakers share: a first camera draws the puppet alone into a square texture; a second camera
/// looks at a platter on which a quad shows that texture at the cell being baked, and draws it into the atlas without
/// clearing, so cells baked earlier stay intact. Both cameras run only while their pass roots are active.
/// </summary>
public sealed class BakeryPasses
{
    public BakeryPasses(GameObject owner, Vector3 platterPosition, int firstPassSize, int atlasWidth, int atlasHeight, int bakingLayer,
        Vector2 firstPassFocus, float firstPassWorldSize, Vector2 platterCentre, float platterSize)
    {
        var runtime = owner.Runtime;
        var device = runtime.Renderer.Device;
        FirstPassTexture = device.CreateRenderTexture(owner.Name + "FirstPass", firstPassSize, firstPassSize);
        Atlas = device.CreateRenderTexture(owner.Name + "Atlas", atlasWidth, atlasHeight);
        device.BeginRenderTexture(Atlas, Engine.Rendering.Color.Clear);
        device.EndRenderTexture();
        Pass1Root = new GameObject(runtime, "RenderPass1_Root", owner.Transform);
        FirstPassCamera = FashionStage.AddCamera(Pass1Root, "FirstPassCam", firstPassWorldSize, bakingLayer);
        FirstPassCamera.Transform.LocalPosition = new Vector3(firstPassFocus, -10);
        FirstPassCamera.TargetTexture = FirstPassTexture;
        Pass2Root = new GameObject(runtime, "RenderPass2_Root", owner.Transform);
        Pass2Root.Transform.LocalPosition = platterPosition;
        PlatterNode = new GameObject(runtime, "PlatterBakerNode", Pass2Root.Transform);
        PlatterNode.Layer = FashionLayers.PLATTER_LAYER;
        PlatterQuad = PlatterNode.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("FirstPassQuad", FirstPassTexture.Texture,
            new RectangleF(0, 0, firstPassSize, firstPassSize), new Vector2(0.5f, 0.5f), firstPassSize));
        SecondPassCamera = FashionStage.AddCamera(Pass2Root, "SecondPassCam", platterSize, FashionLayers.PLATTER_LAYER);
        SecondPassCamera.Transform.LocalPosition = new Vector3(platterCentre, -10);
        SecondPassCamera.ClearFlags = CameraClearFlags.Nothing;
        SecondPassCamera.Depth = 1;
        SecondPassCamera.TargetTexture = Atlas;
        FirstPassCamera.Enabled = false;
        SecondPassCamera.Enabled = false;
        SetActive(false);
    }

    public RenderTexture FirstPassTexture { get; }
    public RenderTexture Atlas { get; }
    public GameObject Pass1Root { get; }
    public GameObject Pass2Root { get; }
    public GameObject PlatterNode { get; }
    public SpriteRenderer PlatterQuad { get; }
    public Camera FirstPassCamera { get; }
    public Camera SecondPassCamera { get; }

    /// <summary>How many frames both passes have drawn together (a cell is baked once they did).</summary>
    public int PassesRendered { get; private set; }

    public void SetActive(bool active)
    {
        Pass1Root.SetActive(active);
        Pass2Root.SetActive(active);
    }

    /// <summary>Draws both passes now: the puppet into the first pass, then the platter quad into the atlas cell.</summary>
    public void RenderNow()
    {
        FirstPassCamera.Render();
        SecondPassCamera.Render();
        PassesRendered++;
    }

    public void Release(IGraphicsDevice device)
    {
        device.ReleaseRenderTexture(FirstPassTexture);
        device.ReleaseRenderTexture(Atlas);
    }
}
