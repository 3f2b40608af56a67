using SDL;
using static SDL.SDL3;

namespace Okaro.Engine.Desktop;

/// <summary>Turns the system's arrow into its hand while the mouse is over something to click.</summary>
internal sealed unsafe class MouseCursor : IDisposable
{
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool showsHand;

    public void Update()
    {
        if (hand is null || showsHand == Application.ShowsHandCursor)
            return;
        showsHand = !showsHand;
        SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
    }

    public void Dispose() => SDL_DestroyCursor(hand);
}
