using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.View;

namespace Pugshift.Game.World.Gates;

/// <summary>
/// A dimension portal: a beam between two emitters with a swirl in its middle, in the colours of
/// the dimension it leads to. The pug entering it in the other dimension asks for a switch (carried
/// out at the switch's next step); in the portal's own dimension nothing happens.
/// </summary>
public sealed class Gateway : Behaviour, ITriggerHandler2D
{
    /// <summary>How far the parts stand in front of the gateway (smaller z is nearer).</summary>
    private const float EmitterDepth = -0.01f;
    private const float SwirlDepth = -0.02f;

    public PortalType PortalType;

    /// <summary>The world whose art it shows.</summary>
    public string World = Parallax.WorldArt.Lab;

    /// <summary>Where the upper emitter hangs from and the lower one stands on.</summary>
    public Transform? EmitterTileTop;

    public Transform? EmitterTileBottom;

    private DimensionState _dimensions = null!;

    /// <summary>The dimension the pug is sent to.</summary>
    public WorldDimension LeadsTo => PortalType == PortalType.One ? WorldDimension.A : WorldDimension.B;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player") && _dimensions.Dimension == DimensionSwitcher.Invert(LeadsTo))
        {
            _dimensions.RequestSwitch();
        }
    }

    protected override void Start()
    {
        _dimensions = DimensionState.Of(world);
        if (EmitterTileTop is null || EmitterTileBottom is null)
        {
            Log.Error($"Gateway '{name}' has no emitter anchors; it is not built.");
            return;
        }

        bool b = LeadsTo == WorldDimension.B;
        Vector3 topAnchor = EmitterTileTop.position, bottomAnchor = EmitterTileBottom.position;
        GameObject top = Part("Emitter top", GateArt.Emitter(World, b), new Vector3(topAnchor.X, topAnchor.Y - (GateArt.EmitterHeight / 2f), transform.position.Z + EmitterDepth));
        GameObject bottom = Part("Emitter bottom", GateArt.Emitter(World, b), new Vector3(bottomAnchor.X, bottomAnchor.Y + (GateArt.EmitterHeight / 2f), transform.position.Z + EmitterDepth));
        bottom.GetComponent<SpriteRenderer>()!.flipY = true;

        Vector3 middle = (top.transform.position + bottom.transform.position) / 2f;
        float span = MathF.Abs(top.transform.position.Y - bottom.transform.position.Y);
        GameObject beam = Part("Beam", GateArt.Beam(World, b), middle with { Z = transform.position.Z });
        beam.tag = CameraRenderer.GatewayTag;
        beam.transform.localScale = new Vector3(1f, span / GateArt.BeamHeight, 1f);
        Part("Swirl", GateArt.Swirl(World, b), middle with { Z = transform.position.Z + SwirlDepth }).AddComponent<Swirl>();

        BoxCollider2D box = gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(GateArt.BeamHeight, span);
        Vector3 local = transform.InverseTransformPoint(middle);
        box.offset = new Vector2(local.X, local.Y);
        box.isTrigger = true;
    }

    private GameObject Part(string partName, Sprite sprite, Vector3 position)
    {
        var go = new GameObject(partName);
        go.transform.SetParent(transform, worldPositionStays: false);
        go.transform.position = position;
        go.AddComponent<SpriteRenderer>().sprite = sprite;
        return go;
    }
}
