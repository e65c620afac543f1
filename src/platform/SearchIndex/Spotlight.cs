/*
 * Feeds items to the host's index and lets one request run at a time. Begin claims the single
 * slot, made of IsBusy and currentCompletion, and hands back the index; the index later calls
 * OnActionComplete, which frees the slot and passes the status on. A request that finds no index
 * or a taken slot gets false at once and is not queued.
 */
using System.Diagnostics.CodeAnalysis;
using Field = Tamu.ISystemSearchIndex.Field;

namespace Tamu;

/// <summary>Puts the app's items into the system's search index. Without an index every request fails at once.</summary>
public sealed partial class Spotlight : Singleton<Spotlight>
{
    OnIndexActionComplete? currentCompletion;

    public delegate void OnIndexActionComplete(bool status);

    /// <summary>A request is running; another would fail.</summary>
    public bool IsBusy { get; private set; }

    [MemberNotNullWhen(true, nameof(Index))]
    public bool IsIndexingAvailable => Index is not null;

    static ISystemSearchIndex? Index => Host.Find<ISystemSearchIndex>();

    public static void OnActionComplete(bool status)
    {
        // The slot is emptied before the completion runs, so the completion can itself start the
        // next request.
        var completion = Instance.currentCompletion;
        (Instance.IsBusy, Instance.currentCompletion) = (false, null);
        completion?.Invoke(status);
    }

    /// <returns>Whether a request can be made now. If not, the completion has been told so.</returns>
    public bool CheckAvailability(OnIndexActionComplete? completion)
    {
        if (IsIndexingAvailable && !IsBusy)
            return true;
        completion?.Invoke(false);
        return false;
    }

    public void IndexItems(Item[] items, OnIndexActionComplete? completion)
    {
        if (Begin(completion) is not { } index)
            return;
        // Items are handed over only once the slot is claimed, so a refused request adds nothing
        // to the index.
        Array.ForEach(items, AddItem);
        index.IndexItems(OnActionComplete);
    }

    public void DeleteAllItems(OnIndexActionComplete? completion) => Begin(completion)?.DeleteAllItems(OnActionComplete);

    public void DeleteItems(string[] identifiers, OnIndexActionComplete? completion) =>
        Begin(completion)?.DeleteItems(identifiers, OnActionComplete);

    public void AddItem(Item item)
    {
        if (!IsIndexingAvailable)
            return;
        // The item goes in before its attributes, which refer to it by identifier alone, without
        // the domain.
        Index.AddItem(item.Identifier, item.Domain);
        Add(item, Field.Name, [item.name]);
        Add(item, Field.Description, [item.description]);
        Add(item, Field.AlternateName, item.alternateNames ?? []);
        Add(item, Field.Keyword, item.keywords ?? []);
        if (!string.IsNullOrEmpty(item.thumbnailPath))
            Index.AddThumbnail(item.Identifier, item.thumbnailPath);
    }

    ISystemSearchIndex? Begin(OnIndexActionComplete? completion)
    {
        // On refusal CheckAvailability has already called the completion, so callers just stop on
        // null.
        if (!CheckAvailability(completion))
            return null;
        (IsBusy, currentCompletion) = (true, completion);
        return Index;
    }

    static void Add(Item item, Field field, IEnumerable<LocalizedAttribute?> attributes)
    {
        foreach (var attribute in attributes)
        {
            // Translations win over a single text, and a null attribute is skipped. Values and
            // Keys share one order, so en: Moon, de: Mond gives [Moon, Mond] and [en, de], matched
            // by position.
            if (attribute?.Names is { } names)
                Index?.AddAttribute(item.Identifier, field, [.. names.Values], [.. names.Keys]);
            else if (attribute?.Name is { } name)
                Index?.AddAttribute(item.Identifier, field, name);
        }
    }
}
