/*
 * Plays one text game, echoing typed lines when input is redirected.
 */
using corvex.cli;

TextGame.Play(System.Console.Out, System.Console.IsInputRedirected, args);
