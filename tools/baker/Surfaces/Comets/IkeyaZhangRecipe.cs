namespace Tamu.Baker;

/// <summary>Rich in gas and poor in dust, so rough nearly all over.</summary>
sealed class IkeyaZhangRecipe : NucleusRecipe
{
    public override string Body => "Ikeyazhang";

    protected override int[] Crust => [0x3C322C, 0x584A3F, 0x786656];

    protected override float Dust => 0.1f;

    protected override int Vents => 16;
}
