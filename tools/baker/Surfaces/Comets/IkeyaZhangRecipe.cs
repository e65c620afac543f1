namespace Tamu.Baker;

/// <summary>Rich in gas and poor in dust, so rough nearly all over.</summary>
sealed class IkeyaZhangRecipe : NucleusRecipe
{
    public override string Body => "Ikeyazhang";

    protected override int[] Crust => [0x3A3E3C, 0x525754, 0x6E736E];

    protected override float Dust => 0.1f;

    protected override int Vents => 16;
}
