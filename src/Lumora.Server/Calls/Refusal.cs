namespace Lumora.Server.Calls;

/// <summary>A rule that says no, from deep inside a service. The request is rolled back and the message sent.</summary>
sealed class Refusal(string message) : Exception(message);
