/*
 * Carries the player's analytics consent over the bus to the loggers.
 */
namespace Duzezadur.Game.Services;

public enum AnalyticsConsentStatus { Unknown, Allowed, Denied }

public sealed record AnalyticsConsentPayload(AnalyticsConsentStatus Status);
