/*
 * Builds the sign-in page as one HTML document, by filling three placeholders in a fixed template.
 * The form posts back to the address it came from, where IdentityProvider reads the pressed button
 * and the two text fields. The page keeps nothing between requests: the authorization request
 * travels in hidden fields, so each post carries it whole, and a refused try shows the page again
 * with the reason and the typed e-mail.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;
using OpenIddict.Abstractions;

namespace Lumora.Server.Identity;

/// <summary>
/// The one page of the sign-in service: e-mail and password, sign in or make an account, or cancel. Every text that
/// came from outside is written encoded, and the request's own parameters ride along as hidden fields.
/// </summary>
static class SignInPage
{
    /// <summary>
    /// The template spells these names and the three button values out again, so a change here must
    /// be made there too. The shared prefix is what Show filters on.
    /// </summary>
    public const string ActionField = "lumora_action";
    public const string EmailField = "lumora_email";
    public const string PasswordField = "lumora_password";
    public const string SignIn = "signin";
    public const string Create = "create";
    public const string Cancel = "cancel";

    public static IResult Show(OpenIddictRequest request, string? refusal, string email)
    {
        // OpenIddict reads a POST from its form, not its query, so the request's parameters must
        // be repeated as fields.
        var hidden = new StringBuilder();
        foreach (var (name, value) in request.GetParameters())
        {
            // After a refused try the request also holds this page's own fields. Kept, they would
            // write the password into the page, and an old "signin" beside a pressed "create"
            // would read as "signin,create".
            if (name.StartsWith("lumora_", StringComparison.Ordinal))
                continue;
            // A parameter may have several values; each gets a field of its own, so two values
            // make two fields of one name.
            foreach (var one in (Microsoft.Extensions.Primitives.StringValues)value)
                hidden.Append($"<input type=\"hidden\" name=\"{Encode(name)}\" value=\"{Encode(one)}\">");
        }

        var notice = refusal is null ? "" : $"<p class=\"refused\" role=\"alert\">{Encode(refusal)}</p>";
        // The e-mail goes in last, so a typed "{hidden}" stays plain text and is not filled in.
        var page = Template
            .Replace("{hidden}", hidden.ToString())
            .Replace("{notice}", notice)
            .Replace("{email}", Encode(email));
        // A refusal answers 400 but still carries the full page, so the player can try again at
        // once.
        return Results.Content(page, "text/html; charset=utf-8", Encoding.UTF8, refusal is null ? 200 : 400);
    }

    /// <summary>
    /// Quotes are encoded too, which keeps a value inside its double-quoted attribute: a"b becomes
    /// a&amp;quot;b. Null gives empty text.
    /// </summary>
    static string Encode(string? text) => WebUtility.HtmlEncode(text ?? "");

    /// <summary>
    /// The string is not interpolated, so the braces of the styles stand as they are and only the
    /// three placeholders are replaced. The minimum of 8 matches the rule in
    /// IdentityAccounts.Create, which still checks it. Cancel skips the browser's checks, so it
    /// works with empty fields.
    /// </summary>
    const string Template =
        """
        <!doctype html>
        <html lang="en">
        <head>
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <meta name="referrer" content="no-referrer">
        <title>Sign in to Lumora Vantor</title>
        <style>
          body { margin: 0; min-height: 100vh; display: grid; place-items: center;
                 background: linear-gradient(#8fd8d2, #2f8fa3); font: 17px/1.45 system-ui, sans-serif; color: #4a3426; }
          main { width: min(92vw, 380px); background: #fbf1dc; border-radius: 22px; overflow: hidden;
                 box-shadow: 0 10px 30px rgba(40, 60, 70, .35); }
          h1 { margin: 0; padding: 14px 22px; background: #e0764f; color: #fbf1dc; font-size: 22px; text-align: center; }
          form { padding: 20px 24px 24px; display: grid; gap: 12px; }
          label { display: grid; gap: 4px; font-weight: 600; }
          input[type=email], input[type=password] { font: inherit; padding: 10px 12px; border-radius: 12px;
                 border: 2px solid #d9c29a; background: #fffaf0; color: #4a3426; }
          .buttons { display: grid; grid-template-columns: 1fr 1fr; gap: 10px; margin-top: 6px; }
          button { font: inherit; font-weight: 700; padding: 10px; border-radius: 14px; border: 0; cursor: pointer;
                 background: #3e9c8f; color: #fbf1dc; box-shadow: 0 3px 0 #2b6e65; }
          button.second { background: #e9b949; color: #4a3426; box-shadow: 0 3px 0 #b88d2c; }
          button.cancel { grid-column: span 2; background: transparent; color: #7a5a44; box-shadow: none; }
          .refused { margin: 0; padding: 10px 12px; border-radius: 12px; background: #f6d2c4; color: #8a3320; }
        </style>
        </head>
        <body>
        <main>
        <h1>Lumora Vantor</h1>
        <form method="post">
        {hidden}
        {notice}
        <label>E-mail <input type="email" name="lumora_email" value="{email}" autocomplete="username" required></label>
        <label>Password <input type="password" name="lumora_password" autocomplete="current-password" minlength="8" required></label>
        <div class="buttons">
        <button type="submit" name="lumora_action" value="signin">Sign in</button>
        <button type="submit" name="lumora_action" value="create" class="second">Create account</button>
        <button type="submit" name="lumora_action" value="cancel" class="cancel" formnovalidate>Cancel</button>
        </div>
        </form>
        </main>
        </body>
        </html>
        """;
}
