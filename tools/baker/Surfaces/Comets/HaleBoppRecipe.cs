namespace Tamu.Baker;

/// <summary>Large, seldom near the Sun and very active: much bare ice.</summary>
sealed class HaleBoppRecipe : NucleusRecipe
{
    public override string Body => "Halebopp";

    protected override int[] Crust => [0x2E3034, 0x474A4E, 0x686B70];

    protected override float Dust => 0.45f;

    protected override int Vents => 12;
}
