/*
 * Fetches sheet titles and cell text from an online spreadsheet for the story import. The
 * constructor checks the document id and loads the key without contacting the service; each later
 * read goes through one private request method, which obtains a token, sends a blocking GET and
 * returns parsed JSON. The public readers copy strings out of that JSON before disposing it.
 * Sign-in, connection, status and JSON parsing failures reach the caller as SheetSourceException.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Google.Apis.Auth.OAuth2;
using Google.Apis.Auth.OAuth2.Responses;

namespace Casebook.Tools.Story;

/// <summary>
/// The online spreadsheet service, through its REST interface: the document's metadata for the sheet titles and one
/// call per value range. A service account signs in with its key file; the key and the token stay in memory and are
/// never written to the log or to a file.
/// </summary>
internal sealed class SheetsServiceSource : ISheetSource, IDisposable
{
    private const string Scope = "https://www.googleapis.com/auth/spreadsheets.readonly";

    private readonly HttpClient m_http;
    private readonly string m_documentId;
    private readonly ITokenAccess m_credential;

    public SheetsServiceSource(string serviceUrl, string documentId, string keyFile, HttpMessageHandler? handler = null)
    {
        // The id goes unescaped into the request path, so characters such as '/' or '?' must be
        // refused here, as they would change the address.
        if (documentId.Length == 0 || documentId.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')))
            throw new SheetSourceException($"'{documentId}' is not a spreadsheet document id (letters, digits, '-' and '_').");
        if (!File.Exists(keyFile)) throw new SheetSourceException($"The key file '{keyFile}' does not exist.");
        try
        {
            m_credential = CredentialFactory.FromFile<ServiceAccountCredential>(keyFile).ToGoogleCredential().CreateScoped(Scope);
        }
        catch (Exception e) when (e is InvalidOperationException or JsonException or ArgumentException or FormatException or System.Security.Cryptography.CryptographicException or IOException)
        {
            // The message of a parse failure may quote the file; only its kind is told.
            throw new SheetSourceException($"The key file '{keyFile}' is not a service-account key ({e.GetType().Name}).");
        }
        m_http = handler is null ? new HttpClient() : new HttpClient(handler);
        m_http.BaseAddress = new Uri(serviceUrl.EndsWith('/') ? serviceUrl : serviceUrl + "/");
        m_http.Timeout = TimeSpan.FromSeconds(30);
        m_documentId = documentId;
    }

    public IReadOnlyList<string> GetSheetTitles()
    {
        using var doc = Get($"v4/spreadsheets/{m_documentId}?fields=sheets.properties.title");
        var titles = new List<string>();
        if (doc.RootElement.TryGetProperty("sheets", out var sheets) && sheets.ValueKind == JsonValueKind.Array)
            foreach (var sheet in sheets.EnumerateArray())
                if (sheet.TryGetProperty("properties", out var p) && p.TryGetProperty("title", out var t) && t.ValueKind == JsonValueKind.String)
                    titles.Add(t.GetString()!);
        return titles;
    }

    public IReadOnlyList<IReadOnlyList<string>>? GetValues(string sheetNameAndRange)
    {
        // Called only for its check: a malformed range raises FormatException before any request
        // is made.
        SheetRange.Parse(sheetNameAndRange);
        // Escaping keeps the sheet name in one path segment: "Chapter 1!A1:Z1000" is sent as
        // "Chapter%201%21A1%3AZ1000".
        using var doc = Get($"v4/spreadsheets/{m_documentId}/values/{Uri.EscapeDataString(sheetNameAndRange)}");
        // SheetReader treats null like an empty list and notes that no data was found.
        if (!doc.RootElement.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Array) return null;
        var rows = new List<IReadOnlyList<string>>();
        foreach (var row in values.EnumerateArray())
        {
            // An empty row still adds an empty list, since callers derive row numbers from list
            // positions. Rows can differ in length.
            var cells = new List<string>();
            if (row.ValueKind == JsonValueKind.Array)
                foreach (var cell in row.EnumerateArray())
                    cells.Add(cell.ValueKind == JsonValueKind.String ? cell.GetString()! : cell.ToString());
            rows.Add(cells);
        }
        return rows;
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it.
    /// </summary>
    private JsonDocument Get(string relative)
    {
        string token;
        try
        {
            // GetResult rethrows the original exception instead of an AggregateException, which
            // lets the filter below match by type. Asking before each request lets the credential
            // renew an expired token.
            token = m_credential.GetAccessTokenForRequestAsync().GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or TokenResponseException or InvalidOperationException)
        {
            throw new SheetSourceException($"The service account could not sign in ({Describe(e)}).", e);
        }
        using var request = new HttpRequestMessage(HttpMethod.Get, relative);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        HttpResponseMessage response;
        try
        {
            response = m_http.Send(request);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            throw new SheetSourceException($"The spreadsheet service cannot be reached ({Describe(e)}).", e);
        }
        using (response)
        {
            if (!response.IsSuccessStatusCode)
            {
                throw new SheetSourceException(response.StatusCode switch
                {
                    HttpStatusCode.NotFound => $"The spreadsheet service knows no document '{m_documentId}' (or no such range).",
                    HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden => $"The spreadsheet service refused the service account for document '{m_documentId}' ({(int)response.StatusCode}).",
                    _ => $"The spreadsheet service answered {(int)response.StatusCode} {response.ReasonPhrase}.",
                });
            }
            try
            {
                using var body = response.Content.ReadAsStream();
                // Parse reads the stream to its end, so the body and response can be disposed on
                // return.
                return JsonDocument.Parse(body);
            }
            catch (JsonException)
            {
                throw new SheetSourceException("The spreadsheet service answered with something that is not JSON.");
            }
        }
    }

    /// <summary>
    /// Reduces an exception to a short cause for the message; a timeout in HttpClient arrives as
    /// TaskCanceledException.
    /// </summary>
    private static string Describe(Exception e) => e switch
    {
        TokenResponseException t => "token refused: " + t.Error?.Error,
        TaskCanceledException => "timed out",
        HttpRequestException h => h.HttpRequestError.ToString(),
        _ => e.GetType().Name,
    };

    /// <summary>
    /// Also disposes a handler passed to the constructor, because HttpClient owns it.
    /// </summary>
    public void Dispose() => m_http.Dispose();
}
