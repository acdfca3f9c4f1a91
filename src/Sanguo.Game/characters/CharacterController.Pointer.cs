/*
 * Turns pointer presses on a hero into the drag state of its controller: an accepted press sets
 * IsMouseDrag and names the hero to the battle, and an accepted release ends the drag and leaves
 * _dropPending for TakeDrop to consume once.
 */
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Vel.Event;

namespace Sanguo.Game.Characters;

/// <summary>The player's hand on a hero: lifted on press, put down on release, both only in the Ready phase.</summary>
public partial class CharacterController : IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const string ReleaseMarkerLine = "lllllllllllllllllllllll";

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsHandOnHero(out var battle))
        {
            return;
        }

        IsMouseDrag = true;
        battle.currentHeroName = CharacterData!.CharacterName;
        battle.CurrentSelectMoveingHero = GameObject;
        VelEGamePlay.ReadyState_HeroUp.SendEventMessage();
        CharacterData.SetPlacementGridCellDataController(null, true, false);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsHandOnHero(out var battle))
        {
            return;
        }

        Log.Info(ReleaseMarkerLine);
        // Must read IsMouseDrag before the next line clears it: a release after an accepted press
        // gives true, one without a press gives false, and in swapped order no drop would ever
        // register.
        _dropPending = IsMouseDrag;
        IsMouseDrag = false;
        battle.currentHeroName = string.Empty;
        VelEGamePlay.ReadyState_HeroDown.SendEventMessage();
        battle.isUseDestory = true;
    }

    public void OnPointerEnter(PointerEventData eventData) => isMouseIn = true;

    public void OnPointerExit(PointerEventData eventData) => isMouseIn = false;

    private bool IsHandOnHero(out GamePlayManager battle)
    {
        // May be null despite the `!`, so callers may use battle only when this returns true.
        battle = GamePlayManager.Instance!;
        return battle is not null && battle._gamePlayState == GamePlayState.Ready && CharacterData is { IsDie: false } &&
               GameObject.CompareTag("Hero");
    }
}
