using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Game.Battlefield.River;

/// <summary>
/// A new river every level: a quintic curve across the field, drawn by the child "Line" and given a collision
/// mesh from its band outline. The collider is only on during a fight, so units standing in the band are
/// slowed while fighting and placement ignores it. Coordinates are in the object's own plane (x across the
/// field, y along its depth); the scene turns that plane onto the board.
/// </summary>
public class RiverController : Behaviour, ITriggerEnterHandler
{
    public LineRenderer? _lineRender;
    public readonly Vector3[] _linePoints = new Vector3[RiverGeometry.SampleCount];
    public Vector2 _controlPoint0;
    public Vector2 _controlPoint1;
    public Vector2 _controlPoint2;
    public Vector2 _controlPoint3;
    public Vector2 _controlPoint4;
    public Vector2 _controlPoint5;
    public float riverWidth = 1f;
    public MeshCollider? meshCollider;

    private readonly Vector2[] _controlPoints = new Vector2[RiverGeometry.ControlPointCount];
    private readonly Vector3[] _drawnLine = new Vector3[RiverGeometry.SampleCount];
    private readonly Vector2[] _outline = new Vector2[2 * RiverGeometry.SampleCount];
    private readonly Vector3[] _meshVertices = new Vector3[2 * RiverGeometry.SampleCount];
    private readonly Triangulator _triangulator = new();
    private readonly List<int> _triangles = new(3 * (2 * RiverGeometry.SampleCount - 2));
    private readonly Action<IEventMessage> _onReady;
    private readonly Action<IEventMessage> _onFighting;
    private Mesh? _mesh;
    private bool _listensDirectly;

    public RiverController()
    {
        _onReady = _ => OnChangeToReadyState();
        _onFighting = _ => OnChangeToFightingState();
    }

    /// <summary>Grows with every rebuild; the river's pictures compare it to redraw.</summary>
    public int PathVersion { get; private set; }

    /// <summary>The collision mesh in the river's plane.</summary>
    public Mesh? RiverMesh => _mesh;

    protected override void Awake()
    {
        _lineRender ??= Transform.Find("Line")?.GameObject.GetComponent<LineRenderer>();
    }

    protected override void Start()
    {
        UpdateRiverPath();
        var events = EventManager.Instance;
        if (events.IsAlive())
        {
            // The game flow drops these with every other listener of the battle when it leaves it.
            events!.AddListener<VelEGamePlay.ChangeToReadyState>(_onReady);
            events.AddListener<VelEGamePlay.ChangeToFightingState>(_onFighting);
        }
        else
        {
            _listensDirectly = true;
            VelEvent.AddListener<VelEGamePlay.ChangeToReadyState>(_onReady);
            VelEvent.AddListener<VelEGamePlay.ChangeToFightingState>(_onFighting);
        }
    }

    protected override void OnDestroy()
    {
        if (_listensDirectly)
        {
            VelEvent.RemoveListener<VelEGamePlay.ChangeToReadyState>(_onReady);
            VelEvent.RemoveListener<VelEGamePlay.ChangeToFightingState>(_onFighting);
        }
    }

    /// <summary>A new random curve, its line and its collision mesh.</summary>
    public void UpdateRiverPath()
    {
        SetBezierCurvePoint();
        DrawLine();
        GenerateRiverCollider();
    }

    public void SetBezierCurvePoint()
    {
        RiverGeometry.DrawControlPoints(_controlPoints);
        _controlPoint0 = _controlPoints[0];
        _controlPoint1 = _controlPoints[1];
        _controlPoint2 = _controlPoints[2];
        _controlPoint3 = _controlPoints[3];
        _controlPoint4 = _controlPoints[4];
        _controlPoint5 = _controlPoints[5];
    }

    public void DrawLine()
    {
        _controlPoints[0] = _controlPoint0;
        _controlPoints[1] = _controlPoint1;
        _controlPoints[2] = _controlPoint2;
        _controlPoints[3] = _controlPoint3;
        _controlPoints[4] = _controlPoint4;
        _controlPoints[5] = _controlPoint5;
        RiverGeometry.Sample(_controlPoints, _linePoints);
        for (int i = 0; i < _linePoints.Length; i++)
        {
            var p = _linePoints[i];
            _drawnLine[i] = new Vector3(RiverGeometry.OnBoard(new Vector2(p.X, p.Y)), p.Z);
        }

        _lineRender?.SetPositions(_drawnLine);
        PathVersion++;
    }

    public void GenerateRiverCollider()
    {
        RiverGeometry.Outline(_linePoints, riverWidth, _outline);
        _triangulator.SetPoints(_outline);
        _triangles.Clear();
        _triangulator.Triangulate(_triangles);

        for (int i = 0; i < _outline.Length; i++)
        {
            _meshVertices[i] = new Vector3(_outline[i], 0f);
        }

        _mesh ??= new Mesh("RiverMesh");
        _mesh.Vertices = _meshVertices;
        _mesh.Triangles = CopyTriangles(_mesh.Triangles);
        _mesh.RecalculateNormals();
        _mesh.RecalculateBounds();

        if (meshCollider is null || !meshCollider.IsAlive())
        {
            meshCollider = GetComponent<MeshCollider>() ?? GameObject.AddComponent<MeshCollider>();
        }

        // Units walk through the water: the band reports contacts instead of blocking.
        meshCollider.IsTrigger = true;

        meshCollider.Mesh = _mesh;
    }

    public void OnChangeToReadyState()
    {
        if (meshCollider is not null)
        {
            meshCollider.Enabled = false;
        }

        UpdateRiverPath();
    }

    public void OnChangeToFightingState()
    {
        if (meshCollider is not null)
        {
            meshCollider.Enabled = true;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            Log.Info("玩家进入了河流！");
        }
    }

    // Reuses the mesh's index array when the triangle count is unchanged (the usual case), so a rebuild
    // allocates nothing but the normals.
    private int[] CopyTriangles(int[] current)
    {
        var target = current.Length == _triangles.Count ? current : new int[_triangles.Count];
        _triangles.CopyTo(target);
        return target;
    }
}
