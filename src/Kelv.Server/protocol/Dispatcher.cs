using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Kelv.Server;

/// <summary>The frame around every command: session, repeats, transaction and the common reply members.</summary>
static class Dispatcher
{
    /// <param name="caller">The address that the request came from.</param>
    public static async Task<string> Answer(World world, int number, byte[] request, IPAddress caller)
    {
        var command = Command.Find(number)
            ?? throw new BadHttpRequestException($"Command {number} is unknown.", StatusCodes.Status501NotImplemented);
        var body = Body.Parse(request);
        bool isClosed = world.Conditions.Maintenance;
        JsonObject reply;
        try
        {
            Refusal.Unless(
                !isClosed || number == LoginCommands.ServiceInfo,
                "The server is under maintenance.",
                ResultCode.Maintenance
            );
            // An account takes room on the disk for good. A busy answer sends the game to its title, where its player
            // tries again.
            using var making =
                number == LoginCommands.NewUser
                    ? world.NewAccounts.Take(caller) ?? throw AccountGate.Busy("Too many accounts are being made.")
                    : null;
            string digest = Secrets.Digest([.. BitConverter.GetBytes(number), .. request]);
            // A retry gets its kept reply before any slow work, and even once its session has ended.
            var kept = command.HasPreparation ? world.Transact(store => store.FindReply(digest)) : null;
            object? prepared =
                kept is null && command.HasPreparation ? await Prepare(world, command, number, body, digest) : null;
            reply = kept
                ?? world.Transact(store =>
                    store.FindReply(digest) ?? Run(command, Open(world, store, number, body, prepared), digest)
                );
            reply["code"] = (int)(isClosed ? ResultCode.Maintenance : ResultCode.Ok);
            making?.Keep();
        }
        catch (Refusal refusal)
        {
            world.Refusals.Write($"server: command {number} refused: {refusal.Message}");
            reply = Reply.From(new { code = refusal.Code, message = refusal.Message });
        }
        // Nothing was stored, and the game shows its connection error, as for any fault of the server.
        catch (Exception error) when (world.IsDiskFull(error))
        {
            reply = Reply.From(
                new { code = ResultCode.ServerError, message = "The server has no room to store this." }
            );
        }
        // The shop offers the monthly pass.
        return Reply.Write(
            Reply.From(
                reply,
                new
                {
                    service = !isClosed,
                    subscription = true,
                    // Receipts that the server will never accept are confirmed and dropped by the client.
                    receiptLogic = 1,
                    svrtm = world.ServerNow,
                }
            )
        );
    }

    /// <summary>
    /// Does the command's slow work for a caller whom it admits, with no more at once for the account than the gate lets
    /// through. The turn admits the caller again, since the session may have ended meanwhile.
    /// </summary>
    static async Task<object?> Prepare(World world, Command command, int number, Body body, string digest)
    {
        // Whoever has no session must not spend the processor on a password.
        var (account, hasSession, isNewcomer) = world.Transact(store =>
        {
            var call = Open(world, store, number, body, null);
            Admit(call, command.Access);
            // Without a session, the only slow work is a transfer's, which names its account by the code.
            return call.Caller is { } caller
                ? (caller.Uuid, true, world.Now - caller.Player.CreatedAt < 86_400)
                : ("code " + TransferCommands.Code(body), false, false);
        });
        // A code sent many times at once is refused as any other transfer with it is.
        using var turn = await world.SlowWork.Enter(account, hasSession, isNewcomer, digest)
            ?? throw (
                hasSession
                    ? new Refusal("This account has too many slow requests under way.")
                    : TransferCommands.WrongCodeOrPassword()
            );
        return command.Prepare(world, body);
    }

    static Call Open(World world, AccountStore store, int number, Body body, object? prepared) =>
        new(number, body, world, store, store.FindBySession(body.Text("sid"))) { Prepared = prepared };

    static void Admit(Call call, Access access)
    {
        if (access == Access.Anyone)
            return;
        var conditions = call.World.Conditions;
        Refusal.Unless(call.Caller is not null, "The session is not valid.", ResultCode.InvalidSession);
        Refusal.Unless(
            access == Access.EvenSuspected || !conditions.KeepsOut(call.Account.ShowId),
            "The player is kept out.",
            ResultCode.NotAuthorized
        );
        Refusal.Unless(
            access != Access.Debug || conditions.AllowsDebugCommands,
            "Debug commands are off.",
            ResultCode.NotAuthorized
        );
    }

    static long? DebugClockOffset(Call call) =>
        call.World.Conditions.AllowsDebugCommands ? call.Caller?.Player.DebugClockOffset : null;

    static JsonObject Run(Command command, Call call, string digest)
    {
        Admit(call, command.Access);
        Refusal.Unless(int.TryParse(call.Body.Text("cid"), out int counter), "\"cid\" is not a number.");

        // After a failure the client goes on with the same counter, so only a lower one is a straggler.
        Refusal.Unless(
            call.Caller is null || counter >= call.Caller.LastCounter,
            "A later request has overtaken this one."
        );

        var reply = call.World.OnClock(DebugClockOffset(call) ?? 0, () => Reply.From(command.Run(call)));
        // The client counts its days from the moved clock that each reply names.
        if (DebugClockOffset(call) is { } offset)
            reply["lctm"] = call.World.ServerNow + offset;
        if (call.Caller is { HasChanged: true } caller)
        {
            caller.LastCounter = counter;
            call.Store.Save(caller);
        }

        // A command that changed nothing can simply run again. So can a login, whose reply is a secret.
        // The caller's counter orders the caller's replies, whichever account the command changed last.
        // A command without a session keeps its reply apart from the session's, whose retries it must not forget.
        if (call.Store.LastChanged is { } uuid && !reply.ContainsKey("sid"))
            call.Store.KeepReply(call.Caller?.Uuid ?? $"without a session:{uuid}", counter, digest, reply);
        return reply;
    }
}
