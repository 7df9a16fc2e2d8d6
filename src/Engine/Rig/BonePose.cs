namespace Hedgefire.Engine;

/// <summary>
/// A bone's current pose relative to its parent, and where that puts it in the skeleton's space
/// (before the skeleton's own scale, which mirrors the whole character).
/// </summary>
public sealed class BonePose
{
    internal BonePose(BoneData data, BonePose? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public BonePose? Parent { get; }
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransforms"/>.</summary>
    public Matrix3x2 WorldMatrix { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => WorldMatrix.Translation;

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) *
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(X, Y);

    public void SetToSetupPose()
    {
        X = Data.X; Y = Data.Y; Rotation = Data.Rotation; ScaleX = Data.ScaleX; ScaleY = Data.ScaleY;
    }

    /// <summary>The setup value of a property with a clip's key applied: offsets add, scale factors multiply.</summary>
    internal float Keyed(BoneProperty property, float key) => property switch
    {
        BoneProperty.Rotation => Data.Rotation + key,
        BoneProperty.X => Data.X + key,
        BoneProperty.Y => Data.Y + key,
        BoneProperty.ScaleX => Data.ScaleX * key,
        _ => Data.ScaleY * key,
    };

    internal float Get(BoneProperty property) => property switch
    {
        BoneProperty.Rotation => Rotation,
        BoneProperty.X => X,
        BoneProperty.Y => Y,
        BoneProperty.ScaleX => ScaleX,
        _ => ScaleY,
    };

    internal void Set(BoneProperty property, float value)
    {
        switch (property)
        {
            case BoneProperty.Rotation: Rotation = value; break;
            case BoneProperty.X: X = value; break;
            case BoneProperty.Y: Y = value; break;
            case BoneProperty.ScaleX: ScaleX = value; break;
            default: ScaleY = value; break;
        }
    }

    public override string ToString() => $"Bone '{Name}' ({X:0.##}, {Y:0.##}) {Rotation:0.#}°";
}
