using System.Net;
using System.Text.RegularExpressions;

namespace Lumora.Playthroughs.Driver;

// The system browser, for the pages that the game opens there: the player reads them and fills in their forms.
public sealed partial class Playtester
{
    readonly HttpClient _browser = new();
    string? _page, _form;

    /// <summary>
    /// Waits for the game to open a page in the browser, fills in its e-mail and password and presses the button of
    /// that value ("signin", "create" or "cancel"). The browser follows where the page sends it, back to the game.
    /// </summary>
    /// <param name="samePage">Tries again on the page that the browser still shows, as after a refusal.</param>
    /// <returns>The text of the last page the browser showed.</returns>
    public async Task<string> OnSignInPage(string button, string email = "", string password = "", bool samePage = false)
    {
        if (!samePage)
        {
            await Until(() => !RunningGame.OpenedPages.IsEmpty);
            _page = await Read(() => RunningGame.OpenedPages.TryDequeue(out var opened) ? opened : "");
            _form = await _browser.GetStringAsync(_page);
        }

        var page = _page ?? throw new InvalidOperationException("The browser shows no page.");
        var fields = HiddenField().Matches(_form ?? "").ToDictionary(
            match => WebUtility.HtmlDecode(match.Groups[1].Value), match => WebUtility.HtmlDecode(match.Groups[2].Value));
        fields["lumora_action"] = button;
        fields["lumora_email"] = email;
        fields["lumora_password"] = password;
        var answer = await _browser.PostAsync(page, new FormUrlEncodedContent(fields));
        var shown = _form = await answer.Content.ReadAsStringAsync();
        await Wait(0.2f);
        return shown;
    }

    [GeneratedRegex("<input type=\"hidden\" name=\"([^\"]*)\" value=\"([^\"]*)\">")]
    private static partial Regex HiddenField();
}
