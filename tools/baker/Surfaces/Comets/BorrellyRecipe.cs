namespace Tamu.Baker;

/// <summary>Baked dry by many passes: smooth plains between dark, mottled ends.</summary>
sealed class BorrellyRecipe : NucleusRecipe
{
    public override string Body => "19P_Borrelly";

    protected override int[] Crust => [0x2C2824, 0x4C453E, 0x766C60];

    protected override float Dust => 0.5f;

    protected override int Vents => 2;
}
