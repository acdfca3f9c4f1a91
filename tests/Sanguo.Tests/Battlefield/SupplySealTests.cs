/*
 * Starts the play fixture with its supply seal on and checks the opening coins.
 */
namespace Sanguo.Tests.Battlefield;

public sealed class SupplySealTests : PlayFixture
{
    public SupplySealTests()
        : base(supplySeal: true)
    {
    }

    [Fact]
    public void After_the_supply_seal_a_battle_starts_with_20_coins() => Assert.Equal(20, Placement.CurrentCion);
}
