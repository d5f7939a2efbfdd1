/*
 * Turns a plain callback into a logging provider: every logger it creates, whatever its category,
 * hands entries of Warning and above to the same delegate as one formatted string, with any
 * exception appended.
 */
using Microsoft.Extensions.Logging;

namespace Lumora.Server;

public sealed partial class GameServer
{
    sealed class RelayedLog(Action<LogLevel, string> log) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Relay(log);

        public void Dispose()
        {
        }

        sealed class Relay(Action<LogLevel, string> log) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

            public void Log<TState>(
                LogLevel logLevel, EventId eventId, TState state, Exception? exception,
                Func<TState, Exception?, string> formatter)
            {
                // Callers may log without asking IsEnabled first, so the level is checked again
                // here.
                if (IsEnabled(logLevel))
                    log(logLevel, exception is null ? formatter(state, exception) : $"{formatter(state, exception)}: {exception}");
            }
        }
    }
}
