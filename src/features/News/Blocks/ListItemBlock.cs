namespace Tamu.Interface.NewsFeed;

/// <summary>An item of a list, whose sign keeps level with the first line of its text.</summary>
public abstract class ListItemBlock : InfoBlock
{
    public override float TopSpace { set => base.TopSpace = Sign.BorderMax.y = value; }

    public override float BottomSpace { set => base.BottomSpace = Sign.BorderMin.y = value; }

    protected abstract SpriteText Sign { get; }
}
