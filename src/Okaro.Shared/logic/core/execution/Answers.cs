namespace Okaro.Logic.CoreLogic;

/// <summary>The layouts that most answers share.</summary>
public static class Answers
{
    public static void Approve(this IResponder responder) => responder.Write((int)UserOperationStatus.Approved);

    /// <summary>Writes the status, then the error code unless there is none.</summary>
    public static void Refuse(this IResponder responder, UserOperationStatus status, ErrorCodes error = ErrorCodes.None)
    {
        responder.Write((int)status);
        if (error != ErrorCodes.None)
            responder.Write((int)error);
    }

    /// <summary>Answers a getter with its text, or as not available when that is empty. True when available.</summary>
    public static bool AnswerData(this IResponder responder, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            responder.Write((int)GetDataStatus.NotAvaialable);
            return false;
        }

        responder.Write((int)GetDataStatus.Avaialable);
        responder.Write(text);
        return true;
    }
}
