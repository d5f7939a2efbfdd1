/*
 * Turns each mapped request into one JSON envelope. Serve reads the arguments, then asks Admit:
 * null lets the request through to Run, while a Reply ends it there. Run finds the caller, calls
 * the endpoint and settles the transaction. Exceptions that escape these steps become replies in
 * Serve, so Answer writes just once. Run holds the shared server.Turn from opening the database
 * until it is done, so endpoints never overlap.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Players;
using Lumora.Server.Storage;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Calls;

/// <summary>
/// The road of every request: read it within bounds, check the key, the bearer, the signature and the session, run
/// the endpoint in one transaction, and answer in the envelope. Nothing that goes wrong here reaches the caller as
/// more than a plain message.
/// </summary>
sealed class Gateway(ServerContext server)
{
    /// <summary>Arguments that name the acting player, which must be the caller.</summary>
    static readonly string[] ActorArguments = ["playerId", "userId"];

    public async Task Serve(HttpContext http, Access access, Func<Call, Reply> endpoint)
    {
        // Taken before the body is read, so the reported time includes the upload and the wait for
        // the turn.
        var started = Stopwatch.GetTimestamp();
        Reply reply;
        try
        {
            var args = await ReadArguments(http.Request);
            reply = Admit(http.Request, access) ?? await Run(http.Request, access, args, endpoint);
        }
        catch (OversizedRequest)
        {
            // The rest of the body is never read, and the line is closed after the answer: saying so keeps the sender
            // from sending its next request down a closed line.
            http.Response.Headers.Connection = "close";
            reply = Reply.Denied(StatusCodes.Status413PayloadTooLarge, "The request is too large.");
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException)
        {
            reply = Reply.Denied(StatusCodes.Status400BadRequest, "The request's body is not valid JSON.");
        }
        catch (BadArgument error)
        {
            // A BadArgument thrown by the endpoint never gets here: Run turns it into a refusal,
            // answered with status 200.
            reply = Reply.Denied(StatusCodes.Status400BadRequest, error.Message);
        }
        catch (Exception error)
        {
            server.Log.LogError(error, "{Path} failed", http.Request.Path.Value);
            reply = Reply.Denied(StatusCodes.Status500InternalServerError, "Something went wrong on the server.");
        }
        await Answer(http.Response, reply, Stopwatch.GetElapsedTime(started));
    }

    /// <summary>Any path that no endpoint serves.</summary>
    public Task Unknown(HttpContext http) => Answer(
        http.Response, Reply.Denied(StatusCodes.Status404NotFound, "There is no such endpoint."), TimeSpan.Zero);

    async Task<Args> ReadArguments(HttpRequest request)
    {
        var limit = server.Settings.MaxBodyBytes;
        // The limit applies to the body, the query and the headers separately. A body sent without
        // a Content-Length gives null, which compares as false here, so the loop below has to
        // count it.
        if (request.ContentLength > limit || request.QueryString.Value?.Length > limit
            || request.Headers.Sum(header => header.Key.Length + header.Value.Sum(value => value?.Length ?? 0)) > limit)
            throw new OversizedRequest();
        if (!HttpMethods.IsPost(request.Method))
            return Args.FromQuery(request.Query);

        using var body = new MemoryStream();
        var buffer = new byte[8192];
        int read;
        while ((read = await request.Body.ReadAsync(buffer)) > 0)
        {
            body.Write(buffer, 0, read);
            // Checked after every read, so memory exceeds the limit by at most one buffer. With a
            // limit of 10000, reads of 8192 and 1809 bytes stop at 10001.
            if (body.Length > limit)
                throw new OversizedRequest();
        }
        // GetBuffer returns the whole backing array, unused tail included, so the span is cut to
        // the bytes written.
        return body.Length == 0 ? Args.Empty : Args.FromBody(body.GetBuffer().AsSpan(0, (int)body.Length));
    }

    /// <summary>The checks that need no database: the key, the bearer and the signature.</summary>
    Reply? Admit(HttpRequest request, Access access)
    {
        var settings = server.Settings;
        if (!SameSecret(request.Query["api_key"].ToString(), settings.ApiKey))
            return Reply.Denied(StatusCodes.Status401Unauthorized, "The API key is missing or wrong.");
        if (!SameSecret(request.Headers.Authorization.ToString(), "Bearer " + settings.AccessToken))
            return Reply.Denied(StatusCodes.Status401Unauthorized, "The access token is missing or wrong.");
        if (RequestSignature.Read(request.Headers[Headers.Signature].ToString()) is not { } signature
            || !SignatureDigest.Matches(settings.SignatureSalt, signature.Timestamp, signature.Digest))
            return Reply.Denied(StatusCodes.Status401Unauthorized, "The request is not signed.");

        // The client's clock is the server's, as last sent, run forward locally; it drifts a little between refreshes.
        var drift = TimeSpan.FromTicks(Math.Abs(signature.Timestamp - server.Clock.GetUtcNow().UtcTicks));
        // The drift is absolute: with five minutes allowed, a timestamp six minutes early fails
        // like one six minutes late. A session start skips only this check.
        if (access != Access.SessionStart && drift > settings.ClockDrift)
            return Reply.Denied(StatusCodes.Status401Unauthorized, "The request's signature has expired.");
        return null;
    }

    async Task<Reply> Run(HttpRequest request, Access access, Args args, Func<Call, Reply> endpoint)
    {
        // Waits outside the try, so a failed wait cannot release a turn that was never taken.
        await server.Turn.WaitAsync();
        try
        {
            // Connection and transaction are disposed before the finally releases the turn, so the
            // next request never meets this one's open transaction.
            using var connection = server.Database.Open();
            using var transaction = connection.BeginTransaction();
            var sql = new Sql(connection, transaction);
            string? callerId = null;
            var token = request.Headers[Headers.SessionToken].ToString();
            // For any other access callerId stays null, and the endpoint must cope without a
            // caller.
            if (access is Access.Player or Access.Reader)
            {
                callerId = Sessions.PlayerOf(sql, token, server.Clock.GetUtcNow());
                if (callerId is null)
                    return Reply.Refused("Your session has expired.");
                // A Reader may name another player in its arguments, but its user header must
                // still match.
                if (Impersonates(request, access == Access.Reader ? Args.Empty : args, callerId))
                    return Reply.Denied(StatusCodes.Status403Forbidden, "You can only act as yourself.");
            }

            Reply reply;
            try
            {
                reply = endpoint(new Call(server, sql, args, callerId, token));
            }
            catch (Exception error) when (error is BadArgument or Refusal)
            {
                reply = Reply.Refused(error.Message);
            }

            // Succeeded decides, not the payload: Reply.Declined tells the player no and still
            // commits. An exception or early return skips both branches, and disposing the
            // transaction undoes its changes.
            if (reply.Succeeded)
                transaction.Commit();
            else
                transaction.Rollback();
            return reply;
        }
        finally
        {
            server.Turn.Release();
        }
    }

    static bool Impersonates(HttpRequest request, Args args, string callerId)
    {
        var header = request.Headers[Headers.UserId].ToString();
        // An absent header passes; only a different id counts as acting for someone else.
        if (header.Length > 0 && header != callerId)
            return true;
        return ActorArguments.Any(key => args.Optional(key) is { } named && named != callerId);
    }

    /// <summary>
    /// FixedTimeEquals returns at once when lengths differ; hashing makes both sides 32 bytes, so
    /// timing does not reveal the secret's length.
    /// </summary>
    static bool SameSecret(string given, string expected) => CryptographicOperations.FixedTimeEquals(
        SHA256.HashData(Encoding.UTF8.GetBytes(given)), SHA256.HashData(Encoding.UTF8.GetBytes(expected)));

    async Task Answer(HttpResponse response, Reply reply, TimeSpan elapsed)
    {
        // A refusal carries code 0 and goes out as 200, so the client must read the envelope; a
        // 403 is sent as 403.
        response.StatusCode = reply.ErrorCode is >= 400 and < 600 ? reply.ErrorCode : StatusCodes.Status200OK;
        response.ContentType = "application/json; charset=utf-8";
        var status = new ReplyStatus(
            Json.Time(server.Clock.GetUtcNow()), reply.ErrorCode, reply.ErrorMessage, (int)elapsed.TotalMilliseconds);
        await response.WriteAsync(Json.Write(new { status, data = reply.Payload }));
    }
}
