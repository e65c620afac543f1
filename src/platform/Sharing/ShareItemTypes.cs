/// <summary>The kinds of sharing that the user can be offered.</summary>
public enum ShareItemTypes
{
    Email,
    Twitter,
    Facebook,
    Instagram,
    Other,
    Gallery,
    Rate,
    Activity,
}
