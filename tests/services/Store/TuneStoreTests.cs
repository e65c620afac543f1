/*
 * Checks that the pack store's address follows a configuration value fetched from the server,
 * using a stubbed answer to the "app" query.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Service.Media.Tests;

namespace Tamu.Service.Store.Tests;

public sealed class TuneStoreTests : OnlineMediaTest
{
    const string Mirror = "https://packs.example.org/mirror/";

    [Fact]
    public void The_remote_configuration_moves_the_packs_to_its_storage_server_when_it_arrives()
    {
        AtomicFile.Write(Assets["Store/TuneStore_android.json"], """{"ProductName": "Marovia", "versions": {}}""");
        Server.GraphQL.Add("app", _ => JsonNode.Parse($$$"""
            {"app": {"config": {"storage_url": {"variants": [{"variant_value": "{{{Mirror}}}"}]} } }, "apps": []}
            """));
        _ = new ConfigInitializer();
        // Must be read before the wait below: it shows the settings' address applies until the
        // answer arrives, so the later change comes from the configuration.
        Assert.Equal(AppSettings.Address("storageServer"), TuneStore.StorageURL);

        Await(() => RemoteConfig.Instance.GetValue<string>("storage_url") is not null);

        Assert.Equal(Mirror, TuneStore.StorageURL);
    }
}
