using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Casebook.Tools.Story;

namespace Casebook.Tools.Tests.Story;

/// <summary>
/// The spreadsheet service and its token server, played on 127.0.0.1 from a folder of CSV sheets: a signed-in
/// caller gets the document's sheet titles and value ranges as the service writes them.
/// </summary>
internal sealed class FakeSheetsService : IDisposable
{
    public const string Token = "ya29.fake-token-never-shown";

    private readonly HttpListener m_listener = new();
    private readonly CsvSheetSource m_sheets;
    private readonly Task m_loop;

    public FakeSheetsService(string sheetFolder, string documentId)
    {
        m_sheets = new CsvSheetSource(sheetFolder);
        DocumentId = documentId;
        Port = FreePort();
        m_listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        m_listener.Start();
        m_loop = Task.Run(Serve);
    }

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/";
    public string DocumentId { get; }

    /// <summary>When set, the token server refuses the service account.</summary>
    public bool RefuseToken { get; set; }

    /// <summary>When set, value ranges are answered with text that is not JSON.</summary>
    public bool GarbleValues { get; set; }

    public List<string> Requests { get; } = new();

    /// <summary>A service-account key of our own whose token server is this fake.</summary>
    public string WriteKey(string folder)
    {
        using var rsa = RSA.Create(2048);
        var key = new Dictionary<string, string>
        {
            ["type"] = "service_account",
            ["project_id"] = "casebook-test",
            ["private_key_id"] = "k1",
            ["private_key"] = rsa.ExportPkcs8PrivateKeyPem(),
            ["client_email"] = "import@casebook-test.example",
            ["client_id"] = "1",
            ["token_uri"] = Url + "token",
        };
        var path = Path.Combine(folder, "key.json");
        File.WriteAllText(path, JsonSerializer.Serialize(key));
        return path;
    }

    private async Task Serve()
    {
        while (m_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await m_listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            try { Answer(context); }
            finally { context.Response.Close(); }
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var path = request.Url!.AbsolutePath;
        lock (Requests) Requests.Add(request.HttpMethod + " " + request.Url.PathAndQuery);
        if (path == "/token")
        {
            if (RefuseToken) Reply(context, 400, new { error = "invalid_grant", error_description = "Invalid JWT signature." });
            else Reply(context, 200, new { access_token = Token, token_type = "Bearer", expires_in = 3600 });
            return;
        }
        if (request.Headers["Authorization"] != "Bearer " + Token)
        {
            Reply(context, 401, new { error = new { code = 401, message = "Request is missing valid authentication credentials." } });
            return;
        }
        var prefix = "/v4/spreadsheets/" + DocumentId;
        if (!path.StartsWith(prefix, StringComparison.Ordinal))
        {
            Reply(context, 404, new { error = new { code = 404, message = "Requested entity was not found." } });
            return;
        }
        var rest = path[prefix.Length..];
        if (rest.Length == 0)
        {
            Reply(context, 200, new { sheets = m_sheets.GetSheetTitles().Select(t => new { properties = new { title = t } }) });
            return;
        }
        if (GarbleValues)
        {
            Reply(context, 200, "<html>busy</html>");
            return;
        }
        var range = Uri.UnescapeDataString(request.Url.AbsolutePath.Split("/values/", 2)[1]);
        var values = m_sheets.GetValues(range);
        Reply(context, 200, values is null ? new { range } : new { range, majorDimension = "ROWS", values });
    }

    private static void Reply(HttpListenerContext context, int status, object body)
    {
        var bytes = Encoding.UTF8.GetBytes(body as string ?? JsonSerializer.Serialize(body));
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        context.Response.OutputStream.Write(bytes);
    }

    public static int FreePort()
    {
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        m_listener.Stop();
        m_listener.Close();
        try { m_loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
    }
}
