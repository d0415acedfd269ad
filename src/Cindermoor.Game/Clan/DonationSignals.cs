/*
 * Declares a signal without arguments that tells listeners donation requests were removed.
 */
namespace Vexhollow.Devevez;

public sealed class ClanHasRemovedRequestDonationSignal : Signal;
