/*
 * Checks that the event message classes in the Senders table can be sent by their static senders
 * and reach a listener at once, as a new instance of exactly that class. The table supplies the
 * cases and also the set of classes to listen on. A separate fact checks the value carried by the
 * two volume messages. The bus is static, so the constructor resets it together with the world
 * before each case; listeners from an earlier case would otherwise be counted too.
 */
using Sanguo.Engine;
using Vel.Event;

namespace Sanguo.Tests.Framework;

public sealed class MessageCatalogueTests
{
    public MessageCatalogueTests()
    {
        World.Reset();
        VelEvent.Reset();
    }

    /// <summary>
    /// The volume senders take an argument, so lambdas bind 0.25f to fit the Action column; the
    /// others convert directly as method groups.
    /// </summary>
    public static TheoryData<Type, Action> Senders => new()
    {
        { typeof(VelEGameManager.ChangeToMenuState), VelEGameManager.ChangeToMenuState.SendEventMessage },
        { typeof(VelEGameManager.ChangeToPlayState), VelEGameManager.ChangeToPlayState.SendEventMessage },
        { typeof(VelEGameManager.ChangeToRestartState), VelEGameManager.ChangeToRestartState.SendEventMessage },
        { typeof(VelEGameManager.ChangeToExitState), VelEGameManager.ChangeToExitState.SendEventMessage },
        { typeof(VelEGameManager.ChangeToWinState), VelEGameManager.ChangeToWinState.SendEventMessage },
        { typeof(VelEGameManager.ChangeToOverState), VelEGameManager.ChangeToOverState.SendEventMessage },
        { typeof(VelEGamePlay.ChangeToReadyState), VelEGamePlay.ChangeToReadyState.SendEventMessage },
        { typeof(VelEGamePlay.ChangeToFightingState), VelEGamePlay.ChangeToFightingState.SendEventMessage },
        { typeof(VelEGamePlay.ChangeToOverState), VelEGamePlay.ChangeToOverState.SendEventMessage },
        { typeof(VelEGamePlay.ReadyState_HeroUp), VelEGamePlay.ReadyState_HeroUp.SendEventMessage },
        { typeof(VelEGamePlay.ReadyState_HeroDown), VelEGamePlay.ReadyState_HeroDown.SendEventMessage },
        { typeof(VelEGamePlay.ReadyState_HaveHero), VelEGamePlay.ReadyState_HaveHero.SendEventMessage },
        { typeof(VelEGamePlay.ReadyState_Havejb), VelEGamePlay.ReadyState_Havejb.SendEventMessage },
        { typeof(VelEGamePlay.ReadyState_Card_金币不够), VelEGamePlay.ReadyState_Card_金币不够.SendEventMessage },
        { typeof(VelEGamePlay.ReadyState_Card_超出人口), VelEGamePlay.ReadyState_Card_超出人口.SendEventMessage },
        { typeof(VelEAudioMnager.SetBGMVolume), () => VelEAudioMnager.SetBGMVolume.SendEventMessage(0.25f) },
        { typeof(VelEAudioMnager.SetBGMMute), VelEAudioMnager.SetBGMMute.SendEventMessage },
        { typeof(VelEAudioMnager.SetSFXVolume), () => VelEAudioMnager.SetSFXVolume.SendEventMessage(0.25f) },
        { typeof(VelEAudioMnager.SetSFXMute), VelEAudioMnager.SetSFXMute.SendEventMessage },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void Each_message_sends_a_new_instance_of_its_own_class_at_once(Type messageClass, Action send)
    {
        var received = new List<IEventMessage>();
        // Listening on the class of each row, not just the one under test, makes a message sent
        // under another class show up as an extra or wrongly typed entry.
        foreach (object[] row in Senders)
        {
            VelEvent.AddListener((Type)row[0], received.Add);
        }

        send();
        send();

        // No frame runs between sending and this check, so a delivery put off to a later frame
        // would leave the list empty. Two sends are needed for NotSame to expose a cached
        // instance.
        Assert.Equal(2, received.Count);
        Assert.All(received, m => Assert.IsType(messageClass, m));
        Assert.NotSame(received[0], received[1]);
    }

    [Fact]
    public void The_volume_messages_carry_their_volume()
    {
        var volumes = new List<float>();
        // The listener is handed an IEventMessage even with the generic overload, hence the cast.
        VelEvent.AddListener<VelEAudioMnager.SetBGMVolume>(m => volumes.Add(((VelEAudioMnager.SetBGMVolume)m).Volume));
        VelEvent.AddListener<VelEAudioMnager.SetSFXVolume>(m => volumes.Add(((VelEAudioMnager.SetSFXVolume)m).Volume));

        VelEAudioMnager.SetBGMVolume.SendEventMessage(0.3f);
        VelEAudioMnager.SetSFXVolume.SendEventMessage(0.7f);

        Assert.Equal(new[] { 0.3f, 0.7f }, volumes);
    }
}
