using System.Net.Sockets;
using System.Text.Json;
using Tamu.Stub;

const string Usage = "usage: stub-server [--port N] [--folder PATH] [--fault error|rubbish|cut|stall|trickle|endless|shifted] [--fail PATH]"
    + " [--hostile KIND] [--down-for SECONDS]\n"
    + "KIND is one of " + HostileNews.Kinds;

var faults = new Dictionary<string, Fault>
{
    ["error"] = Faults.ServerError,
    ["rubbish"] = Faults.Rubbish,
    ["cut"] = Faults.CutShort,
    ["stall"] = Faults.Stall,
    ["trickle"] = Faults.Trickle,
    ["endless"] = Faults.Endless,
    ["shifted"] = Faults.Shifted,
};

ushort port = 8710;
string? folder = null;
Fault? fault = null;
string? hostile = null;
string? failing = null;
int downFor = 0;
foreach (string[] option in args.Chunk(2))
{
    switch (option)
    {
        case ["--port", var number] when ushort.TryParse(number, out port):
        case ["--fault", var name] when faults.TryGetValue(name, out fault):
            break;
        case ["--folder", var path] when Directory.Exists(path):
            folder = path;
            break;
        case ["--fail", var path] when path.StartsWith('/'):
            failing = path;
            break;
        case ["--down-for", var seconds] when int.TryParse(seconds, out downFor) && downFor >= 0:
            break;
        case ["--hostile", var kind]:
            hostile = kind;
            break;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

if (downFor > 0)
{
    Console.WriteLine($"Down for {downFor} s: nothing listens on port {port} until then.");
    await Task.Delay(TimeSpan.FromSeconds(downFor));
}

try
{
    using var server = new StubServer(port) { Fault = fault, FailingPath = failing }.WithAllServices();
    if (folder is not null)
        server.ServeFolder(folder);
    if (hostile is not null && !HostileNews.ServeOn(server, hostile))
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
    server.Answering += (request, response) => Console.WriteLine($"{response.Status} {request.Method} {request.Target}");

    Console.WriteLine("Put this in the settings.json of your config folder (~/.config/marovia on Linux):");
    Console.WriteLine(JsonSerializer.Serialize(server.Settings, new JsonSerializerOptions { WriteIndented = true }));
    await Task.Delay(Timeout.Infinite);
    return 0;
}
catch (SocketException failure)
{
    Console.Error.WriteLine($"Cannot listen on port {port}: {failure.Message}");
    return 1;
}
