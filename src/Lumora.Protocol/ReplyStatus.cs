namespace Lumora.Protocol;

/// <summary>The status block of every reply: when it was made, an error code (0 for none) and how long it took.</summary>
public sealed record ReplyStatus(string timestamp, int error_code, string error_message, int elapsed);
