/*
 * Runs the sign-in service on OpenIddict, in two steps: AddIdentityProvider registers its rules,
 * keys and clock, and MapIdentityProvider puts it into the request pipeline. OpenIddict checks
 * each authorization request, with the handlers added here, before Authorize sees it. Authorize
 * shows the page until a form names an action, then cancels, signs in or creates an account, and
 * hands the account's claims back to OpenIddict. OpenIddict turns those into a code and answers
 * the token endpoint itself.
 */
using System.Security.Claims;
using Lumora.Server.Calls;
using Microsoft.AspNetCore;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using OpenIddict.Abstractions;
using OpenIddict.Server.AspNetCore;
using static OpenIddict.Abstractions.OpenIddictConstants;
using static OpenIddict.Server.OpenIddictServerEvents;

namespace Lumora.Server.Identity;

/// <summary>
/// The game's default sign-in service: OpenID Connect with the authorization code and PKCE, for the one client that
/// the settings name, returning to a loopback address on the player's machine as native apps do.
/// </summary>
static class IdentityProvider
{
    /// <summary>
    /// Written without a leading slash for OpenIddict's endpoint settings; the route mapping adds
    /// the slash. Both must use this constant, or requests would be checked at one path and served
    /// at another.
    /// </summary>
    public const string AuthorizePath = "connect/authorize";
    public const string TokenPath = "connect/token";
    /// <summary>
    /// IdentityTokens reads the wallet back from a token under this same name.
    /// </summary>
    public const string WalletClaim = "wallet";
    const string Scheme = OpenIddictServerAspNetCoreDefaults.AuthenticationScheme;

    public static void AddIdentityProvider(this IServiceCollection services, string clientId, IdentityKeys keys,
        TimeProvider clock)
    {
        services.AddAuthentication();
        // The service logs each request's parameters at the lower levels, and the page's form carries the password.
        services.AddLogging(logging => logging.AddFilter("OpenIddict", LogLevel.Warning));
        services.AddOpenIddict().AddServer(server =>
        {
            server.SetAuthorizationEndpointUris(AuthorizePath).SetTokenEndpointUris(TokenPath);
            server.AllowAuthorizationCodeFlow().RequireProofKeyForCodeExchange().AllowRefreshTokenFlow();
            server.RegisterScopes(Scopes.OpenId, Scopes.Email, Scopes.Profile, Scopes.OfflineAccess);
            server.AddSigningKey(keys.Signing).AddEncryptionKey(keys.Encryption);
            // The game server reads the access token itself, so it is signed rather than sealed.
            server.DisableAccessTokenEncryption();
            // Degraded mode runs without an application store, so OpenIddict knows no clients and
            // demands handlers that validate authorization and token requests: the two below. With
            // storage off as well, codes and refresh tokens carry their own contents, and the keys
            // must outlast them.
            server.EnableDegradedMode().DisableTokenStorage().DisableAuthorizationStorage();
            server.UseAspNetCore().EnableAuthorizationEndpointPassthrough().DisableTransportSecurityRequirement();
            // Token lifetimes follow the given clock, not the system's own.
            server.Configure(options => options.TimeProvider = clock);

            server.AddEventHandler<ValidateAuthorizationRequestContext>(handler => handler.UseInlineHandler(context =>
            {
                // The client is checked before the return address, and a rejected request never
                // reaches Authorize.
                if (context.ClientId != clientId)
                    context.Reject(Errors.InvalidClient, "That game is not known here.");
                else if (!IsLoopbackReturn(context.RedirectUri))
                    context.Reject(Errors.InvalidRequest, "The sign-in can only return to the game on this machine.");
                return default;
            }));
            server.AddEventHandler<ValidateTokenRequestContext>(handler => handler.UseInlineHandler(context =>
            {
                // This runs for a code exchange and for a refresh alike, so either needs the same
                // client id.
                if (context.ClientId != clientId)
                    context.Reject(Errors.InvalidClient, "That game is not known here.");
                return default;
            }));
        });
    }

    public static void MapIdentityProvider(this WebApplication app, ServerContext world)
    {
        // OpenIddict works inside this middleware: it reads and validates the request here, and
        // answers token requests. Without it Authorize would find no OpenIddict request and return
        // a bad request.
        app.UseAuthentication();
        // A handler of its own kind: one that the framework must read to call would have it compile the call first.
        app.MapMethods("/" + AuthorizePath, [HttpMethods.Get, HttpMethods.Post],
            async http => await (await Authorize(http, world)).ExecuteAsync(http));
    }

    /// <summary>A native app's return address: plain http to this machine, on any port, at /callback (RFC 8252).</summary>
    static bool IsLoopbackReturn(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback
        && uri.AbsolutePath.TrimEnd('/') == "/callback" && uri.Query.Length == 0 && uri.Fragment.Length == 0;

    static async Task<IResult> Authorize(HttpContext http, ServerContext world)
    {
        var request = http.GetOpenIddictServerRequest();
        if (request is null)
            return Results.BadRequest();

        // Opening the page with GET brings no form, and a client may also POST its request without
        // an action. Both leave the action empty and get a fresh page.
        var form = http.Request.HasFormContentType ? await http.Request.ReadFormAsync() : null;
        var action = form?[SignInPage.ActionField].ToString();
        if (string.IsNullOrEmpty(action))
            return SignInPage.Show(request, null, "");
        if (action == SignInPage.Cancel)
            return Results.Forbid(Refusal(Errors.AccessDenied, "The player cancelled the sign-in."), [Scheme]);

        var email = form![SignInPage.EmailField].ToString();
        var password = form[SignInPage.PasswordField].ToString();
        // The compiler does not count the assignment inside the lambda, so the variable needs a
        // value first. Refusals come back as values, not exceptions, so the call returns normally
        // after SignIn has counted a wrong password. An action other than create or cancel is
        // taken as a sign-in.
        IdentityAccounts.Outcome outcome = new IdentityAccounts.Refused("");
        GameServer.InTransaction(world, call =>
            outcome = action == SignInPage.Create
                ? new IdentityAccounts(call).Create(email, password)
                : new IdentityAccounts(call).SignIn(email, password));
        if (outcome is IdentityAccounts.Refused refused)
            return SignInPage.Show(request, refused.Reason, email);

        var account = ((IdentityAccounts.Accepted)outcome).Account;
        var identity = new ClaimsIdentity(Scheme, Claims.Name, Claims.Role);
        identity.SetClaim(Claims.Subject, account.Id).SetClaim(Claims.Email, account.Email)
            .SetClaim(Claims.Name, account.Email).SetClaim(WalletClaim, account.Wallet);
        // The requested scopes are granted as they stand: openid brings the ID token and
        // offline_access the refresh token.
        identity.SetScopes(request.GetScopes());
        // OpenIddict leaves a claim such as the wallet out of any token it has no destination for.
        // Both are named because IdentityTokens reads the e-mail and wallet from either kind.
        identity.SetDestinations(_ => [Destinations.AccessToken, Destinations.IdentityToken]);
        return Results.SignIn(new ClaimsPrincipal(identity), null, Scheme);
    }

    /// <summary>
    /// Forbid under the OpenIddict scheme reads these two properties and returns them to the client
    /// as the error of its request.
    /// </summary>
    static AuthenticationProperties Refusal(string error, string description) => new(new Dictionary<string, string?>
    {
        [OpenIddictServerAspNetCoreConstants.Properties.Error] = error,
        [OpenIddictServerAspNetCoreConstants.Properties.ErrorDescription] = description,
    });
}
