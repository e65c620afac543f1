/// <summary>What a piece of a spacecraft is covered with.</summary>
/// <param name="Pitch">The size of the pattern's cells, in metres.</param>
sealed record Finish(Color32 Color, Finish.Pattern Kind, float Pitch = 1)
{
    /// <summary>Numbered as in SatelliteSurface.glsl.</summary>
    public enum Pattern { Paint, Plates, Metal, Foil, Cells, Mirror }

    /// <summary>
    /// Paint keeps the default Pitch of 1, so Piece.ToMesh passes its UVs on in metres.
    /// </summary>
    public static readonly Finish White = new(new(236, 236, 232), Pattern.Paint);
    public static readonly Finish Grey = new(new(140, 143, 148), Pattern.Paint);
    public static readonly Finish Black = new(new(26, 26, 30), Pattern.Paint);
    /// <summary>
    /// ToMesh divides the UVs by Pitch, so a smaller value packs the cells closer. A Box first
    /// rounds each edge up to whole cells: 1.2 m of Tiles gives ceil(1.2 / 0.7) = 2 cells of 0.6 m.
    /// </summary>
    public static readonly Finish Tiles = new(new(238, 238, 234), Pattern.Plates, 0.7f);
    public static readonly Finish Cloth = new(new(226, 218, 200), Pattern.Plates, 1.3f);
    public static readonly Finish Aluminium = new(new(186, 189, 195), Pattern.Metal, 1.5f);
    public static readonly Finish Gold = new(new(232, 166, 58), Pattern.Foil, 0.3f);
    public static readonly Finish Copper = new(new(204, 122, 58), Pattern.Foil, 0.3f);
    public static readonly Finish Silver = new(new(192, 196, 204), Pattern.Foil, 0.22f);
    public static readonly Finish Charcoal = new(new(70, 68, 72), Pattern.Foil, 0.3f);
    public static readonly Finish BlueCells = new(new(34, 50, 108), Pattern.Cells, 0.33f);
    public static readonly Finish AmberCells = new(new(156, 98, 46), Pattern.Cells, 1.15f);
    /// <summary>
    /// Glass has the same pattern and Pitch as Mirror, so only the colour tells the two apart.
    /// </summary>
    public static readonly Finish Glass = new(new(40, 56, 84), Pattern.Mirror);
    public static readonly Finish Mirror = new(new(226, 232, 240), Pattern.Mirror);
}
