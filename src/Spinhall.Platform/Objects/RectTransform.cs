using System.Numerics;

namespace Spinhall.Platform;

/// <summary>
/// Position, size, pivot, scale and z rotation of an object relative to its parent's pivot. World space is the
/// reference screen (1920 × 1080) with its origin at the centre and y pointing up.
/// </summary>
public sealed class RectTransform
{
    public GameObject gameObject { get; }
    public Vector3 localPosition;
    public Vector2 size;
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector3 localScale = Vector3.One;

    /// <summary>Rotation about the z axis in degrees, counter-clockwise.</summary>
    public float localRotationZ;

    internal RectTransform(GameObject gameObject) => this.gameObject = gameObject;

    public RectTransform? parent => gameObject.parent?.rectTransform;

    public float width => size.X;
    public float height => size.Y;

    /// <summary>The rectangle in local coordinates: the pivot sits at the origin.</summary>
    public Rect rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    public Matrix3x2 localMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y) *
        Matrix3x2.CreateRotation(localRotationZ * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    public Matrix3x2 worldMatrix
    {
        get
        {
            var m = localMatrix;
            for (var p = parent; p != null; p = p.parent) m *= p.localMatrix;
            return m;
        }
    }

    /// <summary>World position of the pivot; setting it keeps the object under the same parent.</summary>
    public Vector3 position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, worldMatrix);
            return new Vector3(p, localPosition.Z);
        }
        set
        {
            var parentMatrix = parent?.worldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            localPosition = new Vector3(local, value.Z);
        }
    }

    /// <summary>The sum of the z rotations from the root down to this object, in degrees.</summary>
    public float worldRotationZ
    {
        get
        {
            var r = localRotationZ;
            for (var p = parent; p != null; p = p.parent) r += p.localRotationZ;
            return r;
        }
    }

    /// <summary>Where the object shows on screen; setting it under a new parent keeps the object's look.</summary>
    internal (Vector3 position, float rotationZ, Vector2 scale) worldPlacement
    {
        get => (position, worldRotationZ, lossyScale);
        set
        {
            var parentScale = parent?.lossyScale ?? Vector2.One;
            localRotationZ = value.rotationZ - (parent?.worldRotationZ ?? 0f);
            localScale = new Vector3(Unscale(value.scale.X, parentScale.X), Unscale(value.scale.Y, parentScale.Y), localScale.Z);
            position = value.position;
        }
    }

    static float Unscale(float scale, float parentScale) => parentScale == 0f ? scale : scale / parentScale;

    /// <summary>The product of the scales from the root down to this object.</summary>
    public Vector2 lossyScale
    {
        get
        {
            var s = new Vector2(localScale.X, localScale.Y);
            for (var p = parent; p != null; p = p.parent) s *= new Vector2(p.localScale.X, p.localScale.Y);
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, worldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        return Matrix3x2.Invert(worldMatrix, out var inverse)
            ? Vector2.Transform(world, inverse)
            : new Vector2(float.NaN, float.NaN);
    }

    /// <summary>Whether a world point falls inside this rectangle, rotation and scale included.</summary>
    public bool Contains(Vector2 worldPoint) => rect.Contains(InverseTransformPoint(worldPoint));

    public void SetLocalX(float x) => localPosition = localPosition with { X = x };

    public void SetLocalY(float y) => localPosition = localPosition with { Y = y };
}

/// <summary>An axis-aligned rectangle by its lower-left corner and size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
}
