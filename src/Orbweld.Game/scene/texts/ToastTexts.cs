namespace Orbweld_Engine;

/// <summary>
/// The short lines the game's ways out of itself leave at the bottom of the screen. "{0}" in the
/// saved line is the folder and, on the next line, the picture's name.
/// </summary>
public static class ToastTexts
{
    //                                                     English                                French                                   German                                     Italian                                Russian                                Spanish
    public static readonly LocalizedText Copied = new("Copied to the clipboard", "Copié dans le presse-papiers", "In die Zwischenablage kopiert", "Copiato negli appunti", "Скопировано в буфер обмена", "Copiado al portapapeles");
    public static readonly LocalizedText CopyFailed = new("The clipboard could not be reached", "Le presse-papiers est inaccessible", "Die Zwischenablage ist nicht erreichbar", "Impossibile accedere agli appunti", "Буфер обмена недоступен", "No se pudo acceder al portapapeles");
    public static readonly LocalizedText Saved = new("Saved to {0}", "Enregistré dans {0}", "Gespeichert in {0}", "Salvato in {0}", "Сохранено в {0}", "Guardado en {0}");
    public static readonly LocalizedText SaveFailed = new("The picture could not be saved", "Impossible d'enregistrer l'image", "Das Bild konnte nicht gespeichert werden", "Impossibile salvare l'immagine", "Не удалось сохранить снимок", "No se pudo guardar la imagen");
    public static readonly LocalizedText FolderFailed = new("The folder could not be opened", "Impossible d'ouvrir le dossier", "Der Ordner ließ sich nicht öffnen", "Impossibile aprire la cartella", "Не удалось открыть папку", "No se pudo abrir la carpeta");
    public static readonly LocalizedText OpenFailed = new("The link could not be opened", "Impossible d'ouvrir le lien", "Der Link ließ sich nicht öffnen", "Impossibile aprire il link", "Не удалось открыть ссылку", "No se pudo abrir el enlace");
    public static readonly LocalizedText LeaderboardsOffline = new(
        "Online leaderboards unreachable:\nshowing this computer's boards",
        "Classements en ligne injoignables\u00A0:\naffichage des classements locaux",
        "Online-Bestenlisten nicht erreichbar:\nlokale Bestenlisten werden gezeigt",
        "Classifiche online non raggiungibili:\nsi mostrano quelle di questo computer",
        "Онлайн-рейтинги недоступны:\nпоказаны рейтинги этого компьютера",
        "Clasificaciones en línea no disponibles:\nse muestran las de este equipo");
}
