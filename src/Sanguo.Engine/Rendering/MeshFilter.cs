namespace Sanguo.Engine;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh, in the object's local space.</summary>
    public Mesh? Mesh { get; set; }
}
