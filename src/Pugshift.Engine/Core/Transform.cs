/*
 * Holds a node of the object tree as local position, rotation and scale, and derives world values
 * from them on demand. Setters store local values, converting world input through the parent, and
 * then call MarkDirty, which flags the whole subtree and raises Changed. The next world read goes
 * through Refresh, which first brings the parent chain up to date and then caches the matrix and
 * rotation. SetParent keeps the links in step: a transform with a parent is in that parent's
 * _children, while one without is listed as a root by its scene.
 */
using System.Numerics;

namespace Pugshift.Engine.Core;

/// <summary>
/// Position, rotation and scale of a game object, relative to its parent. World values are
/// derived through the parent chain and cached until something above changes.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read computes the cache.
    /// </summary>
    private bool _dirty = true;

    /// <summary>Raised after this transform's world placement changed (the physics layer teleports bodies).</summary>
    internal event Action? Changed;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, worldPositionStays: true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int childCount => _children.Count;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            Guard(value, nameof(localPosition));
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            Guard(value, nameof(localScale));
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        set
        {
            Guard(value, nameof(position));
            // Under a parent at (10, 0, 0) with scale 2, world (14, 0, 0) is stored as local (2,
            // 0, 0).
            _localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            Quaternion world = Quaternion.Normalize(value);
            // World rotation is parent * local, so the parent's inverse goes on the left: world
            // 90° about z under a parent at 30° gives local 60°.
            _localRotation = _parent is null ? world : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * world);
            MarkDirty();
        }
    }

    /// <summary>Rotation as Euler angles in degrees (x, y, z applied in z, x, y order like the editor shows).</summary>
    public Vector3 eulerAngles
    {
        get => QuaternionMath.ToEuler(rotation);
        set => rotation = QuaternionMath.FromEuler(value);
    }

    public Vector3 localEulerAngles
    {
        get => QuaternionMath.ToEuler(_localRotation);
        set => localRotation = QuaternionMath.FromEuler(value);
    }

    /// <summary>World scale, ignoring any skew from rotated parents.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix without an inverse, such as one with scale 0 on an
    /// axis, yields identity, and InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name or by a path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        // An empty path, or one of slashes alone, has no parts and returns this transform.
        Transform? current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // Each name is matched among direct children only, so "Button" does not find
            // "Panel/Button" from above the panel. The first match in sibling order is taken and
            // not revisited if a later part fails.
            current = current._children.FirstOrDefault(c => c.gameObject.name == part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>
    /// Counts a transform as a child of itself, which lets SetParent reject self-parenting with the
    /// same test.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.scene.RootIndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject.scene.MoveRoot(gameObject, index);
            return;
        }

        // Removing first makes the index the final position, clamped to the shortened list: of
        // three children, int.MaxValue becomes 2, the last place, and a negative index becomes 0.
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent)
        {
            return;
        }

        // A cycle would make the upward walks in root and IsChildOf endless.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant '{newParent.name}'.");
        }

        // World values are read before the links change, since a refresh afterwards would go
        // through the new parent.
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;
        GameObject go = gameObject;

        if (_parent is null)
        {
            go.scene.RemoveRoot(go);
        }
        else
        {
            _parent._children.Remove(this);
        }

        _parent = newParent;
        if (newParent is null)
        {
            go.scene.AddRoot(go);
        }
        else
        {
            newParent._children.Add(this);
            // The whole subtree joins the new parent's scene; a transform detached to null stays a
            // root of its own scene.
            SetSceneRecursive(newParent.gameObject.scene);
        }

        // Without worldPositionStays the local values are kept, so the object moves to the same
        // offset under its new parent.
        if (worldPositionStays)
        {
            _localPosition = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            _localRotation = newParent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRotation);
            // Scale is divided per axis: world 6 under parent scale 3 gives local 2. A parent
            // scale of 0 gives 0 instead of infinity or NaN.
            Vector3 parentScale = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }

        MarkDirty();
        // Runs last so that it sees the new parent, scene and placement.
        go.RefreshHierarchy();
    }

    /// <summary>
    /// Points take scale, rotation and translation, directions rotation alone, vectors rotation and
    /// scale. At (5, 0, 0) with scale 2 and no rotation, (1, 0, 0) becomes (7, 0, 0) as a point,
    /// (1, 0, 0) as a direction and (2, 0, 0) as a vector.
    /// </summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Rotates about the world z axis by degrees (the only rotation a 2D game needs often).</summary>
    public void RotateZ(float degrees) => rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad) * rotation;

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        // The position is checked first, so a non-finite one throws before either value changes.
        // Changed is raised once for each of the two setters.
        position = worldPosition;
        rotation = worldRotation;
    }

    internal IReadOnlyList<Transform> Children => _children;

    /// <summary>
    /// A copy, so the caller can loop over it while children are moved or destroyed.
    /// </summary>
    internal Transform[] ChildrenSnapshot() => _children.Count == 0 ? [] : [.. _children];

    internal void CopyLocalFrom(Transform source)
    {
        // Writes the fields directly, as the source's values have already passed its setters, and
        // so raises Changed once instead of three times.
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Only cuts the link: unlike SetParent(null), it adds no scene root and does not call
    /// MarkDirty.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;

    private void SetSceneRecursive(Scene scene)
    {
        gameObject.scene = scene;
        foreach (Transform child in _children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    private void Guard(Vector3 value, string what)
    {
        // Setters call this before storing, so a rejected value leaves the old one in place. A NaN
        // let through would spread into the world matrix of every descendant.
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
        {
            throw new ArgumentException($"{what} of '{name}' must be finite, got {value}.", what);
        }
    }

    private void MarkDirty()
    {
        _dirty = true;
        // The flag is already set here, so a handler that reads this transform's position gets the
        // new value. Changed is raised even if the transform was dirty before, once per MarkDirty
        // call.
        Changed?.Invoke();
        foreach (Transform child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // System.Numerics uses row vectors, so the leftmost matrix applies first: with scale 2,
        // 90° about z and translation (5, 0, 0), the point (1, 0, 0) goes to (2, 0, 0), (0, 2, 0)
        // and then (5, 2, 0).
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, up to the root if needed. Matrices
            // compose local first, while quaternions put the parent on the left; normalising keeps
            // rounding errors from building up along the chain.
            _localToWorld = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }

        _dirty = false;
    }
}
