using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>
/// What a cell shows: its zone (own half, enemy half, bench), and over it the pointer's hover, the cell a
/// lifted hero came from, and a refusal (a drop that would be or was refused).
/// </summary>
public partial class PlacementGridCelController
{
    /// <summary>Seconds a refused drop keeps its cell marked.</summary>
    public const float RefusalSeconds = 0.6f;

    // Under the river for the plain picture; the marks sit above it so they show on river cells too.
    private const int PictureOrder = 2;
    private const int MarkOrder = 14;

    private SpriteRenderer? _highlight;
    private CellMark _mark;
    private bool _pictureShown = true;
    private float _refusedUntil = float.NegativeInfinity;

    /// <summary>The mark drawn over a cell.</summary>
    public enum CellMark
    {
        None,
        Hover,
        Selected,
        Refused,
    }

    /// <summary>The mark the cell shows now.</summary>
    public CellMark Mark => _mark;

    /// <summary>Marks the cell as having refused a drop, for a moment.</summary>
    public void FlashRefusal() => _refusedUntil = Time.UnscaledTime + RefusalSeconds;

    private void ShowZonePicture()
    {
        if (_spriteRenderer is null)
        {
            return;
        }

        float x = Transform.Position.X;
        string path = x < PlacementRules.BoardMinX ? PlacementArt.ReservePath
            : x >= PlacementRules.EnemyHalfMinX ? PlacementArt.EnemyCellPath : PlacementArt.CellPath;
        _spriteRenderer.Sprite = Resources.Load<Sprite>(path);
        _spriteRenderer.SortingOrder = PictureOrder;
        if (_highlight is not null)
        {
            _highlight.SortingOrder = MarkOrder;
        }
    }

    private void SetPictureShown(bool shown)
    {
        _pictureShown = shown;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Enabled = shown;
        }

        ApplyMark(shown ? _mark : CellMark.None, force: true);
    }

    private void UpdateLook()
    {
        if (_pictureShown)
        {
            ApplyMark(WantedMark(), force: false);
        }
    }

    private CellMark WantedMark()
    {
        if (Time.UnscaledTime < _refusedUntil)
        {
            return CellMark.Refused;
        }

        var manager = PlacementManager.Instance;
        var lifted = GamePlayManager.Instance.IsAlive() ? GamePlayManager.Instance!.CurrentSelectMoveingHero : null;
        bool carrying = lifted.IsAlive() || (manager.IsAlive() && manager!.IsPlacement);
        if (IsMouseEnter && carrying)
        {
            bool takes = Transform.Position.X <= PlacementRules.HeroHalfMaxX && !(manager.IsAlive() && PlacementRules.IsProp(manager!.SelectCardName));
            return takes ? CellMark.Hover : CellMark.Refused;
        }

        return lifted.IsAlive() && ReferenceEquals(lifted!.GetComponent<CharacterData>()?.LastGridCell, this)
            ? CellMark.Selected : CellMark.None;
    }

    private void ApplyMark(CellMark mark, bool force)
    {
        if (mark == _mark && !force)
        {
            return;
        }

        _mark = mark;
        if (_highlight is null)
        {
            return;
        }

        _highlight.Enabled = mark != CellMark.None;
        _highlight.Sprite = mark switch
        {
            CellMark.Hover => Resources.Load<Sprite>(PlacementArt.HoverPath),
            CellMark.Selected => Resources.Load<Sprite>(PlacementArt.SelectedPath),
            CellMark.Refused => Resources.Load<Sprite>(PlacementArt.RefusedPath),
            _ => _highlight.Sprite,
        };
    }
}
