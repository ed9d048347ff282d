namespace Pugshift.Engine.Physics;

/// <summary>
/// A set of layers as bits, and the 32 layer names. The names are project settings shared by
/// every world; the collision matrix lives with each world (<see cref="Physics2D"/>).
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    private static readonly string[] Names = DefaultNames();

    private int _mask;

    public LayerMask(int value) => _mask = value;

    public int value
    {
        readonly get => _mask;
        set => _mask = value;
    }

    public static implicit operator int(LayerMask mask) => mask._mask;

    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Contains(int layer) => layer is >= 0 and < LayerCount && (_mask & (1 << layer)) != 0;

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string layerName)
    {
        ArgumentNullException.ThrowIfNull(layerName);
        for (int i = 0; i < LayerCount; i++)
        {
            if (Names[i].Length > 0 && string.Equals(Names[i], layerName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The name of a layer; empty for a layer nobody named.</summary>
    public static string LayerToName(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return Names[layer];
    }

    /// <summary>
    /// The mask of the named layers. An unknown name is refused: a typo would otherwise give a
    /// mask that silently matches nothing (a ground check that never finds ground).
    /// </summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0)
            {
                throw new ArgumentException($"No layer is named '{name}'.", nameof(layerNames));
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>Names a free layer (or renames one); a name may belong to one layer only.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        CheckLayer(layer, nameof(layer));
        ArgumentException.ThrowIfNullOrWhiteSpace(layerName);
        int existing = NameToLayer(layerName);
        if (existing >= 0 && existing != layer)
        {
            throw new ArgumentException($"Layer name '{layerName}' already belongs to layer {existing}.", nameof(layerName));
        }

        Names[layer] = layerName;
    }

    public readonly bool Equals(LayerMask other) => _mask == other._mask;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => _mask;

    public override readonly string ToString() => $"LayerMask(0x{_mask:X8})";

    public static bool operator ==(LayerMask a, LayerMask b) => a._mask == b._mask;

    public static bool operator !=(LayerMask a, LayerMask b) => a._mask != b._mask;

    internal static void CheckLayer(int layer, string paramName)
    {
        if (layer is < 0 or >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(paramName, layer, $"A layer must be within 0..{LayerCount - 1}.");
        }
    }

    private static string[] DefaultNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, string.Empty);
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        // The game's layers. Player sits below the floors so a dimension switch refilters only
        // the player's fixtures (see LayerCollisionMatrix).
        names[6] = "Player";
        names[7] = "FloorA";
        names[8] = "FloorB";
        names[9] = "Floor";
        names[10] = "CollisionZone";
        names[11] = "Bot";
        names[12] = "Obstacle";
        names[13] = "Coin";
        names[14] = "PowerUp";
        names[15] = "Trigger";
        return names;
    }
}
