/*
 * Drives a collector from sending to its end. The send methods put a side in flight, or let a
 * handler of the static event answer instead, and take no answer themselves. Each update then
 * takes the answers that have come, marks overdue sides as timed out, and raises the closing
 * callbacks once both sides are settled or one has timed out. The owner must stop updating a
 * collector at that point.
 */
using static System.FormattableString;

namespace Okaro.Data.LogicRequestSystem;

public sealed partial class ResultCollector
{
    private string Call => RequestLogText.Call(Request);

    /// <summary>Sends the server side if it is waiting, and starts the time-out afresh.</summary>
    public void SendServer()
    {
        ServerResponseState = Send(serverRequest, ServerResponseState);
        onSent?.Invoke(this);
        StartTime = Time.Real;
        LogStep($"sent {Call}");
    }

    /// <summary>Runs the rule on the device. The next <see cref="Update"/> takes its answer.</summary>
    public void SendClient()
    {
        // Leaves the start time alone, so the time-out still runs from the last call of
        // SendServer.
        ClientResponseState = Send(clientRequest, ClientResponseState);
        onSent?.Invoke(this);
    }

    public void Update()
    {
        Development.Assert(
            !IsFinalized && !IsTimeout,
            "Collector already Finalized/Timout, Update is not nessessary anymore"
        );

        // Measured once, so both sides are judged by the same moment. With a start at 10 and a
        // time-out of 50, a side still unanswered is overdue from 60 on.
        var isOverdue = Time.Real - StartTime >= Timeout;
        if (respondByHandler)
            TakeHandlerResponse();
        else
            UpdateClientSide(isOverdue);
        // Comes after the client side, so that the server's answer is the one kept when both
        // arrive in the same update.
        UpdateServerSide(isOverdue);
        Conclude();
    }

    private ResponseStates Send(RequestBase? side, ResponseStates state)
    {
        var arguments = new RequestSentEventArguments();
        RequestSent?.Invoke(this, arguments);
        if (arguments.Handled)
        {
            Response = arguments.Response;
            respondByHandler = true;
            return side is null ? state : ResponseStates.Sent;
        }

        // A side goes out from the waiting state alone. To send one again, its state must be reset
        // first; otherwise SendServer merely restarts the clock.
        if (side is null || state != ResponseStates.Waiting)
            return state;

        side.Send();
        return ResponseStates.Sent;
    }

    /// <summary>
    /// One handled send answers every side that exists, whatever its state. With both present, the
    /// client callback runs first and the response type ends as the server's.
    /// </summary>
    private void TakeHandlerResponse()
    {
        if (clientRequest is not null)
            TakeClientResponse(Response);
        if (serverRequest is not null)
            TakeServerResponse(Response);
    }

    private void UpdateClientSide(bool isOverdue)
    {
        if (ClientResponseState != ResponseStates.Sent)
            return;

        if (clientRequest!.State == RequestBase.States.Respond)
            TakeClientResponse(clientRequest.Response);
        else if (isOverdue)
            ClientResponseState = ResponseStates.Timout;
    }

    private void UpdateServerSide(bool isOverdue)
    {
        if (ServerResponseState != ResponseStates.Sent)
            return;

        if (serverRequest!.State == RequestBase.States.Respond)
        {
            TakeServerResponse(serverRequest.Response);
        }
        else if (isOverdue)
        {
            // The request object may still receive its answer later. The manager then sets this
            // state back to sent, so that the next update takes it.
            ServerResponseState = ResponseStates.Timout;
            LogStep(Invariant($"timeout reached {Call}({Timeout}s)"));
        }
    }

    private void TakeClientResponse(object?[]? response)
    {
        Response = response;
        ClientResponseState = ResponseStates.Respond;
        ResponseType = ResponseTypes.Client;
        onClientRespond?.Invoke(this);
    }

    private void TakeServerResponse(object?[]? response)
    {
        Response = response;
        ServerResponseState = ResponseStates.Respond;
        ResponseType = ResponseTypes.Server;
        onServerRespond?.Invoke(this);
    }

    private void Conclude()
    {
        if (IsFinalized)
        {
            // Set before the log line, which reads the total time from it.
            FinishedTime = Time.Real;
            LogStep(Invariant($"respond {Call}({RequestLogText.Response(Request)})({TotalTime}s)"));
            RequestFinalized?.Invoke(this);
            onFinalized?.Invoke(this);
        }
        else if (IsTimeout)
        {
            FinishedTime = Time.Real;
            onTimeout?.Invoke(this);
        }
    }

    private void LogStep(string step) =>
        UserActionLogger.Instance.Log($"{GUID} -> {step}", UserActionLogger.Type.ResultCollector);
}
