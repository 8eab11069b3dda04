using Casebook.Tools.Story;

namespace Casebook.Tools.Tests.Story;

public class OnlineImportTests
{
    private const string Document = "1AbCdEfGhIjKlMnOpQrStUvWxYz0123456789-_abcd";

    private static (int Code, string Output) Import(string root, string url, string documentId, string key, params string[] more)
    {
        var output = new StringWriter();
        int code = ImportStoryCommand.Run(["--online", documentId, "--key", key, "--root", root, .. more], output,
            (_, id, keyFile) => new SheetsServiceSource(url, id, keyFile));
        return (code, output.ToString());
    }

    [Fact]
    public void TheOnlineDocumentImportsAsTheLocalSheetsDo_WithoutShowingKeyOrToken()
    {
        using var copy = Repository.CopyContent();
        var sheets = Path.Combine(copy.Path, "content", "story", "casebook-story");
        using var service = new FakeSheetsService(sheets, Document);
        var key = service.WriteKey(copy.Path);
        // The online document has one line changed from the committed sheets.
        File.WriteAllText(Path.Combine(sheets, "Intro.csv"), File.ReadAllText(Path.Combine(sheets, "Intro.csv")).Replace("Dakar, at dawn.", "Dakar, at first light."));

        var (code, output) = Import(copy.Path, service.Url, Document, key);

        Assert.True(code == 0, output);
        Assert.Contains("wrote content/IntroScrob/Default.json", output);
        Assert.Contains("1 records written.", output);
        Assert.Contains("Dakar, at first light.", copy.Read("content/IntroScrob/Default.json"));
        Assert.Contains(service.Requests, r => r.StartsWith("GET /v4/spreadsheets/" + Document + "?fields=sheets.properties.title"));
        Assert.Contains(service.Requests, r => r.StartsWith("GET /v4/spreadsheets/" + Document + "/values/Chapter%201%21A1%3AZ1000"));
        Assert.DoesNotContain(FakeSheetsService.Token, output);
        Assert.DoesNotContain("PRIVATE KEY", output);
        Assert.DoesNotContain(Directory.GetFiles(copy.Path, "*", SearchOption.AllDirectories),
            f => !f.EndsWith("key.json") && File.ReadAllText(f).Contains(FakeSheetsService.Token));
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "unknown document", "knows no document" },
        { "token refused", "could not sign in" },
        { "service down", "cannot be reached" },
        { "not JSON", "not JSON" },
        { "bad key file", "is not a service-account key" },
        { "bad document id", "is not a spreadsheet document id" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailingServiceWritesNothingAndSaysWhy(string failure, string said)
    {
        using var copy = Repository.CopyContent();
        var sheets = Path.Combine(copy.Path, "content", "story", "casebook-story");
        File.WriteAllText(Path.Combine(sheets, "Intro.csv"), File.ReadAllText(Path.Combine(sheets, "Intro.csv")).Replace("Dakar, at dawn.", "Changed."));
        using var service = new FakeSheetsService(sheets, Document);
        var key = service.WriteKey(copy.Path);
        string url = service.Url, document = Document;
        switch (failure)
        {
            case "unknown document": document = "1ZzZzZzZzZzZzZzZzZzZzZzZzZzZzZzZzZzZzZzZzZz"; break;
            case "token refused": service.RefuseToken = true; break;
            case "service down": url = $"http://127.0.0.1:{FakeSheetsService.FreePort()}/"; break;
            case "not JSON": service.GarbleValues = true; break;
            case "bad key file": File.WriteAllText(key, "{\"type\": \"service_account\", \"private_key\": \"-----BEGIN PRIVATE KEY-----\\nnot a key\\n-----END PRIVATE KEY-----\\n\"}"); break;
            case "bad document id": document = "../../admin?x="; break;
        }
        var before = copy.Snapshot();

        var (code, output) = Import(copy.Path, url, document, key);

        Assert.Equal(1, code);
        Assert.Contains(said, output);
        Assert.Contains("Nothing was written.", output);
        Assert.DoesNotContain("PRIVATE KEY", output);
        Assert.DoesNotContain(FakeSheetsService.Token, output);
        Assert.Equal(before, copy.Snapshot());
    }
}
