namespace Tamu.Baker;

/// <summary>Large, seldom near the Sun and very active: much bare ice.</summary>
sealed class HaleBoppRecipe : NucleusRecipe
{
    public override string Body => "Halebopp";

    protected override int[] Crust => [0x464A50, 0x60646A, 0x80848A];

    protected override float Dust => 0.45f;

    protected override int Vents => 30;
}
