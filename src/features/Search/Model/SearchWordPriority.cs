namespace Tamu.Interface;

/// <summary>The kind of a search text. Lower values rank higher.</summary>
public enum SearchWordPriority
{
    NameOfObject = 1,
    NameOfSatellite,
    AlternativeNameOfObject,
    NameOfEvent,
    AlternativeNameOfEvent,
    TypeOfObject,
    TypeOfEvent,
    NameOfNews,
    NameOfObjectInEvent,
    NameOfObjectInNews,
    RelatedObject,
    NameOfTopicInNews,
    Date,
    SearchPriorityCount,
}
