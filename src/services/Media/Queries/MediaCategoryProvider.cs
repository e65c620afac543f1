using System.Text.Json.Nodes;
using Tamu.Service.Core;
using Tamu.Service.Core.GraphQL;

namespace Tamu.Service.Media;

public delegate void MediaCategoryUpdatedEventHandler(MediaCategory mediaCategory);

/// <summary>Fetches one category of videos, page by page, and its first page again whenever the API's states change.</summary>
public class MediaCategoryProvider
{
    public const int RequestCapacity = 20;

    readonly IServiceStates statesProvider;
    readonly string mediaCategoryId;

    public MediaCategoryProvider(IServiceStates statesProvider, string mediaCategoryId)
    {
        (this.statesProvider, this.mediaCategoryId) = (statesProvider, mediaCategoryId);
        statesProvider.StatesUpdated += OnStatesProviderUpdated;
    }

    public event MediaCategoryUpdatedEventHandler? MediaCategoryUpdated;

    public void OnStatesProviderUpdated() => FillMediaCategory(RequestCapacity);

    public void FillMediaCategory(int requestCapacity) => RequestMediaCategory(requestCapacity, null, false, null);

    /// <summary>Raises the event once: with every item, or with those before the first page that adds none.</summary>
    public void FillAllMediaCategory() => RequestMediaCategory(RequestCapacity, null, true, null);

    public void RequestMediaCategory(int requestCapacity, JsonNode? cursor, bool isFullRequest, MediaCategory? mediaCategory)
    {
        var variables = new JsonObject
        {
            ["langCode"] = statesProvider.Language,
            ["id"] = mediaCategoryId,
            ["first"] = requestCapacity,
        };
        if (cursor is not null)
            variables["after"] = cursor.DeepClone();
        QueryPool.Post(new QueryRequest("mediaCategory", QueryDetails.RequestScheme, Receive), variables, statesProvider);

        void Receive(string tag, QueryRequest.Status status, JsonNode? page)
        {
            int countBefore = mediaCategory?.MediaItemsList.Count ?? 0;
            if (Take(status, page, mediaCategory) is not { } category)
                return;

            int count = category.MediaItemsList.Count;
            if (isFullRequest && count > countBefore && count < category.TotalCount)
                Dispatcher.Add(() => RequestMediaCategory(requestCapacity, category.Cursor, true, category));
            else
                MediaCategoryUpdated?.Invoke(category);
        }
    }

    static MediaCategory? Take(QueryRequest.Status status, JsonNode? page, MediaCategory? category)
    {
        if (status != QueryRequest.Status.Complete)
        {
            Log.Error($"MediaCategoryProvider.RequestMediaCategory: {status}");
            return null;
        }

        category?.Combine(page);
        return category ?? MediaJson.TryParse("RequestMediaCategory", () => new MediaCategory(page));
    }
}
