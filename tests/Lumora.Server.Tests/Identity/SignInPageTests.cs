/*
 * Drives the sign-in page as a browser would and checks where it sends the player or what it says
 * on a refusal. SignInService submits the page's form with an action, an e-mail and a password:
 * success and cancelling answer with a redirect whose query carries the result, and a refusal is a
 * 400 page with the reason. Other tests call the authorize and discovery addresses directly with a
 * plain HttpClient. Accounts live in the test's own world, so each test that signs in must create
 * its account first.
 */
using System.Net;

namespace Lumora.Server.Tests.Identity;

public class SignInPageTests
{
    [Fact]
    public async Task The_page_makes_an_account_and_says_what_it_refuses()
    {
        await using var world = await TestWorld.Open();
        var service = new SignInService(world.Server);

        // The account is made with capitals and used in lower case below, so the cases also show
        // that the case of an e-mail does not matter.
        var made = await service.Submit("create", "Ana@Example.com", "coral-reef-42");
        Assert.Equal(HttpStatusCode.Redirect, made.Status);
        Assert.StartsWith(SignInService.Return, made.Location!.AbsoluteUri);
        Assert.Equal("s-1", SignInService.Query(made.Location)["state"]);
        Assert.True(SignInService.Query(made.Location).ContainsKey("code"));

        // The first and last cases depend on the account made above: without it, the create would
        // succeed and the sign-in would report an unknown e-mail.
        var cases = new[]
        {
            ("create", "ana@example.com", "coral-reef-42", "There is already an account with that e-mail. Sign in instead."),
            ("create", "bo@example.com", "short", "A password needs at least 8 characters."),
            ("signin", "nobody@example.com", "coral-reef-42", "There is no account with that e-mail."),
            ("signin", "<b>x</b>@example.com", "coral-reef-42", "There is no account with that e-mail."),
            ("signin", "ana@example.com", "wrong-guess", "That password is not right."),
        };
        foreach (var (action, email, password, reason) in cases)
        {
            var refused = await service.Submit(action, email, password);
            Assert.Equal(HttpStatusCode.BadRequest, refused.Status);
            // The page encodes its text for HTML, so the reason is encoded too before it is looked
            // for.
            Assert.Contains(WebUtility.HtmlEncode(reason), refused.Page);
            // Markup typed as an e-mail must not come back as live tags, and the next line asks
            // the same of the typed password: it is never echoed.
            Assert.DoesNotContain("<b>x</b>", refused.Page);
            Assert.DoesNotContain(password, refused.Page);
        }
    }

    [Fact]
    public async Task Wrong_passwords_slow_the_next_tries_down_even_with_the_right_one()
    {
        await using var world = await TestWorld.Open();
        var service = new SignInService(world.Server);
        await service.Submit("create", "ana@example.com", "coral-reef-42");

        // All three wrong guesses still get the ordinary reason. The wait shows from the fourth
        // try on, which is why that one uses the right password.
        for (var guess = 0; guess < 3; guess++)
            Assert.Contains("That password is not right.", (await service.Submit("signin", "ana@example.com", $"guess-{guess}-xx")).Page);

        var locked = await service.Submit("signin", "ana@example.com", "coral-reef-42");
        Assert.Contains("Too many wrong passwords. Try again in 5 seconds.", locked.Page);
        // The test's clock moves, not real time. Six seconds is just past the five announced, and
        // the same password then works.
        world.Clock.Advance(TimeSpan.FromSeconds(6));
        Assert.Equal(HttpStatusCode.Redirect, (await service.Submit("signin", "ana@example.com", "coral-reef-42")).Status);
    }

    [Fact]
    public async Task A_cancel_returns_a_refusal_and_an_unknown_return_address_is_not_served()
    {
        await using var world = await TestWorld.Open();
        var service = new SignInService(world.Server);

        // Cancelling needs no e-mail or password, and the refusal goes back to the client as an
        // error in the redirect's query.
        var cancelled = await service.Submit("cancel", "", "");
        Assert.Equal("access_denied", SignInService.Query(cancelled.Location!)["error"]);

        using var http = new HttpClient { BaseAddress = world.Server.BaseAddress };
        // The rest of the request is well formed, with a challenge of 43 characters, the length
        // that S256 gives, so the return address is what stands out. The password form must not be
        // shown for it.
        var elsewhere = await http.GetAsync("connect/authorize?client_id=" + SignInService.ClientId
            + "&redirect_uri=" + Uri.EscapeDataString("https://attacker.example/callback") + "&response_type=code&scope=openid"
            + "&code_challenge=abcdefghijklmnopqrstuvwxyz0123456789ABCDEFG&code_challenge_method=S256");
        Assert.NotEqual(HttpStatusCode.OK, elsewhere.StatusCode);
        Assert.DoesNotContain("lumora_password", await elsewhere.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Behind_a_tls_proxy_the_service_names_the_address_that_players_reach()
    {
        await using var world = await TestWorld.Open();
        using var http = new HttpClient { BaseAddress = world.Server.BaseAddress };

        // With no forwarded headers the issuer is the server's own address; with them it takes the
        // scheme and host that the proxy reports.
        Assert.Equal(world.Server.BaseAddress.AbsoluteUri, await Issuer(http, []));
        Assert.Equal("https://lumora.example.org/", await Issuer(http,
            [("X-Forwarded-Proto", "https"), ("X-Forwarded-Host", "lumora.example.org")]));
    }

    /// <summary>
    /// Headers go on the single request, not on the shared client, so one call's forwarded address
    /// cannot carry over into the next.
    /// </summary>
    static async Task<string> Issuer(HttpClient http, (string Name, string Value)[] headers)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, ".well-known/openid-configuration");
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);
        using var reply = await http.SendAsync(request);
        using var discovery = System.Text.Json.JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        return discovery.RootElement.GetProperty("issuer").GetString()!;
    }
}
