namespace Zembo.LocalServices.Tests;

public class LinkTests
{
    [Theory]
    [InlineData("roomId=042917", "&x=1", ">042917<")]
    [InlineData("eventId=1", "", "Anadolu Uygarlıkları")]
    [InlineData("eventId=1234567890", "", "Etkinliğe Katıl")]
    public async Task A_short_link_leads_to_this_servers_landing_page(string query, string rest, string shown)
    {
        await using var server = await TestServer.Start();
        var request = new { link = $"https://example.com/oyna?{query}{rest}" };
        var link = (await server.Stranger.Post("/shortLinks", request)).Text("short_link");

        var target = (await server.Open(link)).Location!.OriginalString;

        Assert.Equal($"/oyna?{query}", target);
        Assert.Contains(shown, (await server.Open(target)).Text);
        Assert.Equal(link, (await server.Stranger.Post("/shortLinks", request)).Text("short_link"));
    }

    [Fact]
    public async Task Whatever_is_no_invitation_is_turned_away()
    {
        await using var server = await TestServer.Start();

        foreach (var link in (string[])["https://example.com/?roomId=1", "file:///oyna?roomId=1", "https://example.com/oyna?roomId=$(x)"])
            Assert.Equal(400, await server.Stranger.Refused("/shortLinks", new { link }));
        foreach (var page in (string[])["l/unknown", "oyna", "oyna?roomId=<i>"])
            Assert.Equal(404, (await server.Open(page)).Status);
    }
}
