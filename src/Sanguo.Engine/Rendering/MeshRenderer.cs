namespace Sanguo.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>: vertex colours (white without) × the tint.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The mesh to draw, from the object's mesh filter; null when there is none.</summary>
    public Mesh? Mesh => GameObject.GetComponent<MeshFilter>()?.Mesh;
}
