using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// One layer of a level's background: a row of copies of the layer's picture side by side, in
/// the background's local space (which follows the camera). A camera move slides the row back by
/// <see cref="MoveSpeed"/> of the move and the row wraps by whole pictures, so it never ends;
/// each copy holds the A and the B picture and cross-fades between them.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LevelParallaxLayer : Behaviour
{
    /// <summary>A layer picture's size in local units: 2048 x 1024 px at 100 px per unit.</summary>
    public static readonly Vector2 PictureSize = new(20.48f, 10.24f);

    /// <summary>The share of the camera's motion the layer slides back: small far away, larger near.</summary>
    public float MoveSpeed;

    /// <summary>An opaque layer (the sky) keeps its A picture under the fading B one, so nothing shows through mid-fade.</summary>
    public bool Opaque;

    private readonly List<Tile> _tiles = [];
    private Sprite? _a;
    private Sprite? _b;
    private ParallaxFade _fade;
    private float _viewWidth;

    /// <summary>How far the row's left end lies left of the view's left edge, in (-picture width, 0].</summary>
    public float Offset { get; private set; }

    public float Blend => _fade.Blend;

    public int TileCount => _tiles.Count;

    public void SetPictures(Sprite a, Sprite b)
    {
        _a = a;
        _b = b;
    }

    /// <summary>The camera moved <paramref name="dx"/> local units to the right.</summary>
    public void Move(float dx)
    {
        float offset = (Offset - (MoveSpeed * dx)) % PictureSize.X;
        // Wrapping by the remainder keeps the row whole after a jump of any size (a respawn).
        Offset = offset > 0f ? offset - PictureSize.X : offset;
        Place();
    }

    /// <summary>Makes the row cover a view <paramref name="viewWidth"/> local units wide, centred on the background.</summary>
    public void Cover(float viewWidth)
    {
        // The row starts up to one picture left of the view, so it needs one picture more than the view holds.
        int needed = (int)MathF.Ceiling(viewWidth / PictureSize.X) + 1;
        while (_tiles.Count < needed)
        {
            _tiles.Add(MakeTile(_tiles.Count));
        }

        _viewWidth = viewWidth;
        Place();
    }

    public void FadeTo(bool toB) => _fade.FadeTo(toB);

    public void SetImmediately(bool toB)
    {
        _fade.SetImmediately(toB);
        ApplyBlend();
    }

    /// <summary>The picture copy <paramref name="index"/>'s A and B renderers, left to right.</summary>
    public (SpriteRenderer A, SpriteRenderer B) TileAt(int index) => (_tiles[index].A, _tiles[index].B);

    protected override void Update()
    {
        if (!_fade.Done)
        {
            _fade.Advance(Time.deltaTime);
            ApplyBlend();
        }
    }

    private void Place()
    {
        float left = (-_viewWidth / 2f) + Offset;
        for (int i = 0; i < _tiles.Count; i++)
        {
            _tiles[i].Root.localPosition = new Vector3(left + ((i + 0.5f) * PictureSize.X), 0f, 0f);
        }
    }

    private void ApplyBlend()
    {
        float b = _fade.Blend;
        foreach (Tile tile in _tiles)
        {
            Show(tile.A, Opaque ? 1f : 1f - b);
            Show(tile.B, b);
        }
    }

    private static void Show(SpriteRenderer renderer, float alpha)
    {
        renderer.color = Color.White.WithAlpha(alpha);
        // A picture faded out costs no draw.
        renderer.enabled = alpha > 0f;
    }

    private Tile MakeTile(int index)
    {
        var root = new GameObject($"Picture {index}");
        root.transform.SetParent(transform, worldPositionStays: false);
        var tile = new Tile(root.transform, MakePicture(root.transform, "A", _a, 0), MakePicture(root.transform, "B", _b, 1));
        Show(tile.A, Opaque ? 1f : 1f - _fade.Blend);
        Show(tile.B, _fade.Blend);
        return tile;
    }

    private static SpriteRenderer MakePicture(Transform parent, string name, Sprite? sprite, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        if (sprite is not null)
        {
            // Stretched to the picture's size: a picture of another size, or the magenta stand-in of a missing one, still fills its place.
            go.transform.localScale = new Vector3(PictureSize.X / sprite.size.X, PictureSize.Y / sprite.size.Y, 1f);
        }

        return renderer;
    }

    private readonly record struct Tile(Transform Root, SpriteRenderer A, SpriteRenderer B);
}
