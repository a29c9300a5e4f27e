#!/usr/bin/env python3
"""Sends a seeded random stream of real input events (clicks, right clicks, drags, keys, wheel)
through every screen of Talvane on a virtual display, and watches what it does meanwhile: the
process stays up, its log holds no unhandled exception, its preferences file stays valid, and
its resident memory is sampled.

Run from the repository root:

    python3 tools/monkey.py --events 20000
    python3 tools/monkey.py --minutes 30          # a soak
    python3 tools/monkey.py --seed 7 --events 500 # a short rerun of one stream

Without a display it starts itself under xvfb-run. It builds the application in Release first
(--no-build skips that), runs it with a throwaway home (configuration, state, documents and
pictures folders of its own), and writes memory samples and a summary into --out (a new
temporary folder by default). Each time it opens camera mode it first lays two cards from the
drawer as a learner would (back cards that form a compound, or front cards to compare), and keeps
a picture of the desk the first times and every twentieth time after. It needs xdotool and xvfb
(and ImageMagick for the pictures). The exit code is 1 when the application crashed, logged an
unhandled exception or left an invalid preferences file.
"""

import argparse
import json
import math
import os
import random
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

REPO = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
TITLE = "Talvane"
SCENES = ["MainMenu", "ARSceneWorkplace", "PeriodicTable", "QuizMenu", "InventoryScene",
          "AtomicNumber_Quiz", "QuizScene", "Symbol_Quiz"]

# Where each screen's controls sit, as fractions of the window (the interface scales with it).
MENU_TILES = {"ARSceneWorkplace": (220, 430), "PeriodicTable": (500, 430),
              "QuizMenu": (780, 430), "InventoryScene": (1060, 430)}
QUIZ_TILES = {"AtomicNumber_Quiz": (266, 400), "QuizScene": (640, 400), "Symbol_Quiz": (1013, 400)}
POLICY = [(698, 563), (860, 560)]  # the "I have read this" toggle, then OK
BACK = {"ARSceneWorkplace": (163, 55), "PeriodicTable": (100, 40), "QuizMenu": (66, 66),
        "InventoryScene": (66, 66), "AtomicNumber_Quiz": (66, 47), "QuizScene": (66, 47),
        "Symbol_Quiz": (66, 47)}
REFERENCE = (1280, 720)

DECK = ["H", "He", "Li", "Be", "B", "C", "N", "O", "F", "Ne", "Na", "Mg", "Al", "Si", "P", "S", "Cl",
        "Ar", "K", "Ca", "Sc", "Ti", "V", "Cr", "Mn", "Fe", "Co", "Ni", "Cu", "Zn", "PT"]
# Back cards edge to edge that form a compound, and front cards to compare.
COMPOUNDS = [("Na", "Cl"), ("Li", "F"), ("H", "Cl"), ("K", "Cl"), ("Mg", "O"), ("Zn", "O")]
COMPARISONS = [("Na", "Cl"), ("Li", "Na"), ("C", "Si"), ("Fe", "Cu")]
CARD_WIDTH = 147  # one card's width on the desk, in reference pixels


def slot_centre(slot, height):
    """Where a card of the drawer sits once the column is scrolled down to it, as far as it goes.
    The drawer's width follows the window height; its column shows whole cards at rest."""
    width = round(height * 0.15)
    margin = width * 0.14
    row = height - width * 0.34 - margin * 1.2
    shown = max(1, int((row - margin) / (width * 0.72 * 1.4 * 1.12)))
    stride = (row - margin) / shown
    thumb = stride / 1.12
    longest = max(0.0, 2 * margin + len(DECK) * stride - thumb * 0.12 - row)
    scroll = min(slot * stride, longest)
    return width // 2, int(margin + slot * stride - scroll + thumb / 2)

KEYS = ["Escape"] * 6 + ["Left", "Right", "Up", "Down", "Return", "space", "Tab", "BackSpace",
                         "t", "a", "h", "1", "2", "F1", "ctrl+a", "shift+Tab", "F11"]


def parse_args():
    p = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    p.add_argument("--events", type=int, default=20000, help="input events to send (default 20000)")
    p.add_argument("--minutes", type=float, help="send events for this long instead of a count")
    p.add_argument("--seed", type=int, default=1, help="seed of the random stream (default 1)")
    p.add_argument("--out", help="folder for the memory samples and the summary")
    p.add_argument("--sample-every", type=int, default=250, help="events between health checks")
    p.add_argument("--no-build", action="store_true", help="run the Release build as it is")
    return p.parse_args()


def under_own_display():
    """Reruns this script on a virtual display of its own when there is none."""
    if os.environ.get("DISPLAY") and os.environ.get("TALVANE_MONKEY_DISPLAY") == "1":
        return
    if shutil.which("xvfb-run") is None or shutil.which("xdotool") is None:
        sys.exit("monkey: needs xvfb-run and xdotool (apt-get install xvfb xauth xdotool)")
    env = dict(os.environ, TALVANE_MONKEY_DISPLAY="1")
    cmd = ["xvfb-run", "-a", "-s", "-screen 0 1920x1080x24", sys.executable] + sys.argv
    sys.exit(subprocess.call(cmd, env=env))


class App:
    """The application under test, in a home of its own."""

    def __init__(self, out):
        self.home = tempfile.mkdtemp(prefix="talvane-monkey-home-")
        self.env = dict(os.environ)
        for name in ["XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_DOCUMENTS_DIR", "XDG_PICTURES_DIR"]:
            folder = os.path.join(self.home, name.lower())
            os.makedirs(folder)
            self.env[name] = folder
        self.prefs = os.path.join(self.env["XDG_CONFIG_HOME"], "talvane", "preferences.json")
        self.log = os.path.join(self.env["XDG_STATE_HOME"], "talvane", "talvane.log")
        self.out = out
        self.proc = None
        self.window = None
        self.log_read = 0
        self.starts = 0

    def start(self):
        self.starts += 1
        binary = os.path.join(REPO, "src", "Talvane", "bin", "Release", "net10.0", "Talvane")
        err = open(os.path.join(self.out, f"stderr-{self.starts}.txt"), "w")
        self.proc = subprocess.Popen([binary], cwd=REPO, env=self.env, stdout=subprocess.DEVNULL, stderr=err)
        found = subprocess.run(["xdotool", "search", "--sync", "--name", f"^{TITLE}$"],
                               capture_output=True, text=True, timeout=60)
        self.window = found.stdout.split()[0]
        time.sleep(3)

    def alive(self):
        return self.proc.poll() is None

    def size(self):
        geo = subprocess.run(["xdotool", "getwindowgeometry", "--shell", self.window],
                             capture_output=True, text=True).stdout
        values = dict(line.split("=", 1) for line in geo.split() if "=" in line)
        return int(values.get("WIDTH", REFERENCE[0])), int(values.get("HEIGHT", REFERENCE[1]))

    def rss_mb(self):
        try:
            with open(f"/proc/{self.proc.pid}/status") as status:
                for line in status:
                    if line.startswith("VmRSS:"):
                        return int(line.split()[1]) / 1024
        except OSError:
            pass
        return float("nan")

    def new_log_lines(self):
        try:
            with open(self.log, encoding="utf-8", errors="replace") as f:
                f.seek(self.log_read)
                text = f.read()
                self.log_read = f.tell()
        except OSError:
            return []
        return text.splitlines()

    def shot(self, name):
        """A picture of the whole virtual display, for looking at what the stream did (with
        ImageMagick's import, when it is there)."""
        if shutil.which("import") is None:
            return
        subprocess.run(["import", "-window", "root", os.path.join(self.out, name + ".png")],
                       capture_output=True, timeout=60)

    def stop(self):
        if self.proc and self.alive():
            self.proc.terminate()
            try:
                self.proc.wait(10)
            except subprocess.TimeoutExpired:
                self.proc.kill()


def prefs_problem(path):
    """Why the preferences file is not valid, or None."""
    if not os.path.exists(path):
        return None
    try:
        with open(path, encoding="utf-8") as f:
            data = json.load(f)
    except (OSError, ValueError) as e:
        return f"not readable JSON ({e})"
    kinds = {"int": int, "float": (int, float, str), "string": str}
    for section, kind in kinds.items():
        values = data.get(section, {})
        if not isinstance(values, dict):
            return f"section {section} is not an object"
        for key, value in values.items():
            if not isinstance(value, kind) or isinstance(value, bool):
                return f"{section}.{key} holds {value!r}"
    for key in ["SOUND_VOLUME", "MUSIC_VOLUME"]:
        level = data.get("float", {}).get(key)
        if isinstance(level, (int, float)) and not 0 <= level <= 1:
            return f"{key} is {level}"
    language = data.get("string", {}).get("LANGUAGE")
    if language is not None and language not in ["ENG", "MYA", "IND", "VIE"]:
        return f"LANGUAGE is {language!r}"
    return None


class Watch:
    """What the application's log tells: the screen shown, how often each was opened, and any
    unhandled exception."""

    def __init__(self, app):
        self.app = app
        self.scene = "MainMenu"
        self.visits = {name: 0 for name in SCENES}
        self.exceptions = []

    def read(self):
        """Reads the new log lines; true when a screen was opened."""
        opened = False
        for line in self.app.new_log_lines():
            if line.startswith("Scene ") and line.endswith(" loaded"):
                self.scene = line[len("Scene "):-len(" loaded")]
                self.visits[self.scene] = self.visits.get(self.scene, 0) + 1
                opened = True
            if "Unhandled exception" in line or "Exception:" in line:
                self.exceptions.append(line[:300])
        return opened

    def wait_for(self, scene, seconds):
        """Waits for a screen to open; false when another opened or none in time."""
        until = time.time() + seconds
        while time.time() < until and self.app.alive():
            if self.read():
                return self.scene == scene
            time.sleep(0.25)
        return False


class Hand:
    """Turns a seeded random stream into xdotool commands, sent a few gestures at a time."""

    def __init__(self, app, rng):
        self.app = app
        self.rng = rng
        self.batch = []
        self.sent = 0
        self.width, self.height = REFERENCE

    def at(self, x, y):
        """A window point from reference coordinates."""
        return int(x * self.width / REFERENCE[0]), int(y * self.height / REFERENCE[1])

    def move(self, x, y):
        self.batch.append(f"mousemove --window {self.app.window} {x} {y}")

    def pause(self, seconds):
        self.batch.append(f"sleep {seconds:.3f}")

    def anywhere(self):
        return self.rng.randrange(self.width), self.rng.randrange(self.height)

    def click(self, x, y, button=1):
        self.move(x, y)
        self.batch.append(f"click {button}")

    def drag(self, button, quick):
        (x0, y0), (x1, y1) = self.anywhere(), self.anywhere()
        # Drags out of the card drawer on the left edge are what camera mode is about.
        if self.rng.random() < 0.3:
            x0 = self.rng.randrange(max(1, self.width // 12))
        self.move(x0, y0)
        self.batch.append(f"mousedown {button}")
        steps = 1 if quick else self.rng.randint(2, 8)
        for i in range(1, steps + 1):
            self.move(int(x0 + (x1 - x0) * i / steps), int(y0 + (y1 - y0) * i / steps))
            if not quick:
                self.pause(self.rng.uniform(0.005, 0.02))
        self.batch.append(f"mouseup {button}")

    def random_gesture(self):
        r = self.rng.random()
        if r < 0.32:
            self.click(*self.anywhere())
        elif r < 0.42:
            self.click(*self.anywhere(), button=3)
        elif r < 0.56:
            self.drag(1, quick=False)
        elif r < 0.62:
            self.drag(1, quick=True)
        elif r < 0.66:
            self.drag(3, quick=self.rng.random() < 0.5)
        elif r < 0.80:
            self.batch.append(f"key {self.rng.choice(KEYS)}")
        elif r < 0.92:
            self.move(*self.anywhere())
            self.batch.append(f"click --repeat {self.rng.randint(1, 4)} --delay 15 {self.rng.choice([4, 5])}")
        else:
            self.move(*self.anywhere())
        self.pause(self.rng.uniform(0.005, 0.04))
        self.sent += 1

    def steer(self, scene, target, tries):
        """Heads for the screen seen least so far: back to the menu, then its tile."""
        self.batch.append("key Escape")
        self.pause(0.3)
        if scene == "MainMenu":
            if tries > 1:
                for point in POLICY:
                    self.click(*self.at(*point))
                    self.pause(0.5)
            tile = MENU_TILES.get(target) or MENU_TILES["QuizMenu"]
            self.click(*self.at(*tile))
        elif scene == "QuizMenu" and target in QUIZ_TILES:
            self.click(*self.at(*QUIZ_TILES[target]))
        elif scene in BACK:
            self.click(*self.at(*BACK[scene]))
        self.pause(1.0)
        self.sent += 1

    def take_card(self, symbol, x, y):
        """Drags a card out of the drawer to a reference point on the desk."""
        slot = DECK.index(symbol)
        drawer_x, y0 = slot_centre(slot, self.height)
        self.move(drawer_x, self.height // 2)
        # Up to the top of the column, then down one card a notch, as far as the column goes. The
        # window sees one wheel notch a frame, so the notches come slower than frames.
        self.batch.append(f"click --repeat {len(DECK)} --delay 100 4")
        if slot:
            self.batch.append(f"click --repeat {slot} --delay 100 5")
        self.pause(0.3)
        x1, y1 = self.at(x, y)
        self.move(drawer_x, y0)
        self.batch.append("mousedown 1")
        for i in range(1, 9):
            self.move(int(drawer_x + (x1 - drawer_x) * i / 8), int(y0 + (y1 - y0) * i / 8))
            self.pause(0.03)
        self.batch.append("mouseup 1")
        self.pause(0.2)

    def turn_card(self, x, y):
        self.click(*self.at(x, y), button=3)
        self.pause(0.2)

    def lay_cards(self):
        """Lays two cards edge to edge as a learner does: back cards that form a compound, or
        front cards that compare; now and then takes one away again so its models float."""
        backs = self.rng.random() < 0.6
        first, second = self.rng.choice(COMPOUNDS if backs else COMPARISONS)
        x = self.rng.randint(360, 700)
        y = self.rng.randint(300, 480)
        self.take_card(first, x, y)
        if backs:
            self.turn_card(x, y)
        self.take_card(second, x + CARD_WIDTH, y)
        if backs:
            self.turn_card(x + CARD_WIDTH, y)
        # Found, then joined: the compound grows or the comparison opens.
        self.pause(5.0)
        if self.rng.random() < 0.4:
            drawer_x, mid = self.at(40, 360)
            self.move(*self.at(x, y))
            self.batch.append("mousedown 1")
            self.move(drawer_x + 100, mid)
            self.pause(0.05)
            self.move(drawer_x, mid)
            self.batch.append("mouseup 1")
            self.pause(1.0)
        self.sent += 1

    def send(self):
        if self.batch:
            subprocess.run(["xdotool"] + " ".join(self.batch).split(), capture_output=True, timeout=120)
        self.batch = []
        self.width, self.height = self.app.size()


def discovered(path):
    """The compounds the preferences file records as formed."""
    names = [f[:-5] for f in os.listdir(os.path.join(REPO, "assets", "Models", "Compound")) if f.endswith(".json")]
    try:
        with open(path, encoding="utf-8") as f:
            found = json.load(f).get("int", {})
    except (OSError, ValueError):
        return []
    return sorted(name for name in names if found.get(name) == 1)


def quarter_median(values, quarter):
    """The median of one quarter (0 to 3) of the samples, in whole megabytes."""
    n = len(values) // 4
    part = [v for v in values[quarter * n:(quarter + 1) * n] if not math.isnan(v)]
    return round(statistics.median(part)) if part else None


def main():
    args = parse_args()
    under_own_display()
    out = args.out or tempfile.mkdtemp(prefix="talvane-monkey-")
    os.makedirs(out, exist_ok=True)
    if not args.no_build:
        subprocess.run(["dotnet", "build", "-c", "Release", "-v", "q", os.path.join(REPO, "src", "Talvane")], check=True)

    rng = random.Random(args.seed)
    app = App(out)
    app.start()
    hand = Hand(app, rng)
    samples = open(os.path.join(out, "memory.csv"), "w")
    measured = []  # (events, rss) after the first pass through every screen
    samples.write("events,seconds,rss_mb,scene\n")
    began = time.time()
    watch = Watch(app)
    tries, crashes, bad_prefs = 0, [], []
    start_rss, first_pass_rss, first_pass_at = app.rss_mb(), None, None
    next_check = args.sample_every
    next_steer = rng.randint(60, 200)
    laid = 0

    def done():
        if args.minutes is not None:
            return time.time() - began >= args.minutes * 60
        return hand.sent >= args.events

    def lay_cards():
        nonlocal laid
        hand.lay_cards()
        hand.send()
        laid += 1
        # A picture of the desk now and then, to see that cards are really laid.
        if laid <= 3 or laid % 20 == 0:
            app.shot(f"camera-{laid:03d}")

    while not done():
        if hand.sent >= next_steer:
            target = min(SCENES[1:], key=lambda s: watch.visits[s])
            tries = tries + 1 if watch.scene in ("MainMenu", "QuizMenu") else 0
            heading_for_camera = watch.scene == "MainMenu" and target == "ARSceneWorkplace"
            hand.steer(watch.scene, target, tries)
            next_steer = hand.sent + rng.randint(60, 200)
            # Cards are laid as soon as camera mode opens, before the stream can leave it.
            if heading_for_camera:
                hand.send()
                if watch.wait_for("ARSceneWorkplace", seconds=20):
                    lay_cards()
        elif watch.scene == "ARSceneWorkplace" and rng.random() < 0.01:
            lay_cards()
        else:
            hand.random_gesture()
        if len(hand.batch) < 40:
            continue
        hand.send()
        if watch.read():
            tries = 0
        if first_pass_rss is None and all(watch.visits.values()):
            first_pass_rss, first_pass_at = app.rss_mb(), hand.sent
        if hand.sent >= next_check:
            next_check += args.sample_every
            problem = prefs_problem(app.prefs)
            if problem:
                bad_prefs.append(f"after {hand.sent} events: {problem}")
            rss = app.rss_mb()
            if first_pass_rss is not None:
                measured.append(rss)
            samples.write(f"{hand.sent},{time.time() - began:.0f},{rss:.1f},{watch.scene}\n")
            samples.flush()
            print(f"{hand.sent} events, {app.rss_mb():.0f} MB, in {watch.scene}, "
                  f"scenes seen {sum(1 for v in watch.visits.values() if v)}/{len(SCENES)}", flush=True)
        if not app.alive():
            crashes.append(f"after {hand.sent} events: exit code {app.proc.returncode}")
            app.start()
            watch.scene = "MainMenu"

    hand.send()
    end_rss = app.rss_mb()
    alive = app.alive()
    app.stop()
    exceptions = watch.exceptions
    for index in range(1, app.starts + 1):
        with open(os.path.join(out, f"stderr-{index}.txt"), errors="replace") as f:
            exceptions += [line[:300] for line in f if "Unhandled exception" in line]
    problem = prefs_problem(app.prefs)
    if problem:
        bad_prefs.append(f"at the end: {problem}")

    summary = {
        "seed": args.seed, "events": hand.sent, "minutes": round((time.time() - began) / 60, 1),
        "crashes": crashes, "still_running_at_end": alive, "unhandled_exceptions": exceptions[:20],
        "preference_problems": bad_prefs, "scene_visits": watch.visits, "cards_laid": laid * 2,
        "compounds_discovered": discovered(app.prefs),
        "rss_mb": {"at_start": round(start_rss), "after_first_pass": None if first_pass_rss is None else round(first_pass_rss),
                   "first_pass_events": first_pass_at, "at_end": round(end_rss),
                   # One sample swings by tens of megabytes with the screen shown; quarters compare better.
                   "median_first_quarter_after_first_pass": quarter_median(measured, 0),
                   "median_last_quarter": quarter_median(measured, 3),
                   "highest": round(max(measured)) if measured else None},
        "home": app.home, "out": out,
    }
    with open(os.path.join(out, "summary.json"), "w") as f:
        json.dump(summary, f, indent=2)
    print(json.dumps(summary, indent=2))
    healthy = not crashes and not exceptions and not bad_prefs and alive
    early, late = quarter_median(measured, 0), quarter_median(measured, 3)
    if early and late:
        print(f"memory after the first pass {early} MB, at the end {late} MB ({(late / early - 1) * 100:+.1f} %),"
              " medians of the first and last quarter of the samples")
    return 0 if healthy else 1


if __name__ == "__main__":
    sys.exit(main())
