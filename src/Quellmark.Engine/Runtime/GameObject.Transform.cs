namespace Quellmark.Engine;

public partial class GameObject
{
    /// <summary>Where it stands in its parent; y is up. For a widget, its shift from where the layout puts it.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Degrees about x, y and z; a positive z turns anticlockwise on the screen.</summary>
    public Vector3 LocalEuler { get; set; }

    /// <summary>The same scale on every axis.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    /// <summary>The turn in the plane of the screen, in degrees anticlockwise.</summary>
    public float Rotation
    {
        get => LocalEuler.Z;
        set => LocalEuler = LocalEuler with { Z = value };
    }

    /// <summary>Where it stands in the world. For a widget, its pivot on the canvas, with y up as the pointer has it.</summary>
    public virtual Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set => LocalPosition = Parent is not null && Matrix4x4.Invert(Parent.WorldMatrix, out var toLocal)
            ? Vector3.Transform(value, toLocal)
            : value;
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (LocalEuler != Vector3.Zero)
            {
                var turn = LocalEuler * (MathF.PI / 180);
                matrix *= Matrix4x4.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z);
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
}
