namespace Tamu.Baker;

/// <summary>A black, hilly crust that lets gas out in only a few places.</summary>
sealed class HalleyRecipe : NucleusRecipe
{
    public override string Body => "1P_Halley";

    protected override int[] Crust => [0x322C2A, 0x48403C, 0x60554E];

    protected override float Dust => 0.25f;

    protected override int Vents => 9;
}
