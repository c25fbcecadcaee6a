namespace KelvApp;

// PENDING
public static class GooglePlayGameIF { public static void OnBoot() { } }
