using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>The select and remove icons following the pointer.</summary>
public partial class PlacementManager
{
    /// <summary>The warning of a tilt asked for at z = 0.</summary>
    public const string ZeroZWarning = "Current Z is zero, skipping rotation update to prevent division by zero.";

    /// <summary>A prop's icon floats with the pointer on the plane y = <see cref="fixedY"/>.</summary>
    public void MoveIcon()
    {
        if (!PlacementRules.IsProp(SelectCardName) || !(IsPlacement || IsRemove) || !cam.IsAlive())
        {
            return;
        }

        var pointer = Input.MousePosition;
        _mouseWorldPos = cam!.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        _mouseWorldPos.Z = 0f;
        if (_selectIcon is { ActiveSelf: true })
        {
            var plane = PlaneUtil.FromNormalAndPoint(Vector3.UnitY, new Vector3(0f, fixedY, 0f));
            var ray = cam.ScreenPointToRay(pointer);
            if (plane.Raycast(ray, out float enter))
            {
                var hit = ray.Origin + ray.Direction * enter;
                _selectIcon.Transform.Position = new Vector3(hit.X, fixedY, hit.Z);
            }
        }
        else if (_removeIcon is { ActiveSelf: true })
        {
            _removeIcon.Transform.Position = _mouseWorldPos;
        }
    }

    /// <summary>
    /// A cell under the pointer snaps the icon of a card (not a prop) to itself. The icon moves and tilts only
    /// when it comes to a new cell.
    /// </summary>
    public void Set_Cur_Tile_Pos(Vector3 pos)
    {
        if (PlacementRules.IsProp(SelectCardName) || !(IsPlacement || IsRemove))
        {
            return;
        }

        var icon = _selectIcon is { ActiveSelf: true } ? _selectIcon : _removeIcon;
        if (icon is null || icon.Transform.Position == pos)
        {
            return;
        }

        icon.Transform.Position = pos;
        if (ReferenceEquals(icon, _selectIcon))
        {
            RotationObject(icon);
        }
    }

    /// <summary>Tilts an object about x as far as the main camera looks down, keeping its other turns.</summary>
    public void RotationObject(GameObject obj)
    {
        float z = obj.Transform.Position.Z;
        if (MathF.Abs(z) < MathF.Max(1e-6f * MathF.Abs(z), float.Epsilon * 8f))
        {
            Log.Warning(ZeroZWarning);
            return;
        }

        TiltToCamera(obj.Transform, m_Camera);
    }

    /// <summary>The tilt itself, without the z check (the tiles' icons use it as they start).</summary>
    public static void TiltToCamera(Transform target, GameObject? camera)
    {
        if (!camera.IsAlive())
        {
            return;
        }

        var angles = target.LocalEulerAngles;
        target.LocalEulerAngles = new Vector3(camera!.Transform.LocalEulerAngles.X, angles.Y, angles.Z);
    }
}
