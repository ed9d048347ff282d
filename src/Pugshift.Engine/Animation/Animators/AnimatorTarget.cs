/*
 * Writes animated values to one property of one object. The constructor looks up the object and
 * the renderer that takes colour changes, so that Apply can run without searching again. Apply
 * handles transform, active and sprite values itself and passes the rest to SetChannel, which
 * changes one colour channel.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>Where one driven property lands: an object below the animator, found once when the animator binds.</summary>
internal readonly struct AnimatorTarget
{
    private readonly Transform? _transform;
    private readonly Component? _colored;
    private readonly AnimatedProperty _property;

    public AnimatorTarget(Transform root, AnimatorBinding binding)
    {
        _property = binding.Property;
        _transform = binding.Path.Length == 0 ? root : root.Find(binding.Path);
        // The first renderer found in this order is the only one driven: on an object with both a
        // sprite and a text, colour goes to the sprite and the text keeps its own.
        _colored = _transform is null ? null
            : (Component?)_transform.GetComponent<SpriteRenderer>() ?? (Component?)_transform.GetComponent<TextRenderer>()
                ?? (Component?)_transform.GetComponent<SkeletonRenderer>() ?? _transform.GetComponent<LineRenderer>();
    }

    public bool IsBound => _transform is not null;

    public void Apply(float value, PropertyCurve curve)
    {
        Transform? t = _transform;
        // An unbound target ignores its values. The second test asks the Transform itself on each
        // call, since the reference was stored at construction.
        if (t is null || !t)
        {
            return;
        }

        switch (_property)
        {
            case AnimatedProperty.PositionX:
                // Replaces one component only, so X and Y can be driven by separate targets
                // without undoing each other.
                t.localPosition = t.localPosition with { X = value };
                break;
            case AnimatedProperty.PositionY:
                t.localPosition = t.localPosition with { Y = value };
                break;
            case AnimatedProperty.Rotation:
                // Unlike position and scale, this replaces the whole local rotation.
                t.localRotation = QuaternionMath.FromZ(value);
                break;
            case AnimatedProperty.ScaleX:
                t.localScale = t.localScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                t.localScale = t.localScale with { Y = value };
                break;
            case AnimatedProperty.Active:
                t.gameObject.SetActive(value >= 0.5f);
                break;
            case AnimatedProperty.Sprite:
                if (_colored is SpriteRenderer sprite && curve.Sprites.Count > 0)
                {
                    // The images come from the curve because clips sharing this binding may list
                    // different ones. The cast drops the fraction and the clamp keeps the index in
                    // range: with 3 sprites, 1.9 gives 1, 7 gives 2 and -1 gives 0.
                    sprite.sprite = curve.Sprites[Math.Clamp((int)value, 0, curve.Sprites.Count - 1)];
                }

                break;
            default:
                SetChannel(value);
                break;
        }
    }

    private void SetChannel(float value)
    {
        // The current colour is read first so that the other three channels survive. Without a
        // renderer, white is only a placeholder and the last switch writes nothing.
        Color c = _colored switch
        {
            SpriteRenderer s => s.color,
            TextRenderer s => s.color,
            SkeletonRenderer s => s.color,
            LineRenderer s => s.color,
            _ => Color.White,
        };
        c = _property switch
        {
            AnimatedProperty.ColorR => c with { R = value },
            AnimatedProperty.ColorG => c with { G = value },
            AnimatedProperty.ColorB => c with { B = value },
            _ => c with { A = value },
        };
        switch (_colored)
        {
            case SpriteRenderer s:
                s.color = c;
                break;
            case TextRenderer s:
                s.color = c;
                break;
            case SkeletonRenderer s:
                s.color = c;
                break;
            case LineRenderer s:
                s.color = c;
                break;
        }
    }
}
