#!/usr/bin/env python3
"""Start-up, idle processor time and memory of the built application, beside KDE's Kalzium.

Each run starts one program on a fresh Xvfb screen of its own and watches that screen: the time
to the first drawn screen is when the screen last changed before it stayed still for a while
(so a program that paints in stages is timed to its finished picture). Then the program is left
alone for a few seconds and its processor time and memory are read from /proc. The two programs
take turns, so a change in the machine's load reaches both alike; the medians and their ratios
are printed at the end.

    python3 tools/measure_startup.py [--runs 7] [--no-build] [--no-kalzium]
    python3 tools/measure_startup.py --runs 3 --no-kalzium --click 500,430   # idle in the periodic table
    python3 tools/measure_startup.py --dotnet-run      # the README's command, build check included

With --dotnet-run, Talvane is started by the README's run command (`dotnet run --project
src/Talvane`) instead of its built program, so the time includes the SDK's start and its check
that the build is up to date; idle time and memory are read from the program it starts.
With --configuration Debug, the Debug build is measured instead of the Release one.

With --click, the idle time and memory are read after clicking those window points (xdotool)
one after another: the periodic table, a quiz. Each click is timed to the last change of the
screen before it stays still (the screen it opens drawn, its entrance over), also as a median.

Needs Xvfb and the .NET SDK; Kalzium (Debian package kalzium) only as the yardstick.
"""

import argparse
import ctypes
import hashlib
import json
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

REPO = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
PROJECT = os.path.join(REPO, "src", "Talvane")
WIDTH, HEIGHT = 1280, 800
SETTLE_SECONDS = 2.0
LIMIT_SECONDS = 40.0
IDLE_SECONDS = 10.0


class XImage(ctypes.Structure):
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int),
                ("format", ctypes.c_int), ("data", ctypes.c_void_p), ("byte_order", ctypes.c_int),
                ("bitmap_unit", ctypes.c_int), ("bitmap_bit_order", ctypes.c_int),
                ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int)]


class Screen:
    """A fresh Xvfb screen and a grabber that fingerprints what it shows."""

    ALL_PLANES = ctypes.c_ulong(0xFFFFFFFF)
    Z_PIXMAP = 2

    def __init__(self):
        read, write = os.pipe()
        self.server = subprocess.Popen(
            ["Xvfb", "-displayfd", str(write), "-screen", "0", f"{WIDTH}x{HEIGHT}x24", "-nolisten", "tcp"],
            pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        os.close(write)
        with os.fdopen(read) as f:
            self.name = ":" + f.readline().strip()
        self.x = ctypes.CDLL("libX11.so.6")
        self.x.XOpenDisplay.restype = ctypes.c_void_p
        self.x.XOpenDisplay.argtypes = [ctypes.c_char_p]
        self.x.XDefaultRootWindow.restype = ctypes.c_ulong
        self.x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        self.x.XGetImage.restype = ctypes.POINTER(XImage)
        self.x.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint,
                                     ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
        self.x.XGetSubImage.restype = ctypes.POINTER(XImage)
        self.x.XGetSubImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint,
                                        ctypes.c_uint, ctypes.c_ulong, ctypes.c_int, ctypes.POINTER(XImage),
                                        ctypes.c_int, ctypes.c_int]
        self.display = self.x.XOpenDisplay(self.name.encode())
        self.root = self.x.XDefaultRootWindow(self.display)
        self.image = self.x.XGetImage(self.display, self.root, 0, 0, WIDTH, HEIGHT, self.ALL_PLANES, self.Z_PIXMAP)

    def fingerprint(self):
        self.x.XGetSubImage(self.display, self.root, 0, 0, WIDTH, HEIGHT, self.ALL_PLANES, self.Z_PIXMAP,
                            self.image, 0, 0)
        image = self.image.contents
        return hashlib.blake2b(ctypes.string_at(image.data, image.bytes_per_line * image.height), digest_size=16).digest()

    def close(self):
        self.x.XCloseDisplay.argtypes = [ctypes.c_void_p]
        self.x.XCloseDisplay(self.display)
        self.server.terminate()
        self.server.wait()


def processor_seconds(pid):
    """User and system time of a process and its children that have been waited for."""
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    ticks = os.sysconf("SC_CLK_TCK")
    return sum(int(v) for v in fields[11:15]) / ticks


def memory_mb(pid):
    rss = pss = 0
    with open(f"/proc/{pid}/smaps_rollup") as f:
        for line in f:
            if line.startswith("Rss:"):
                rss = int(line.split()[1]) / 1024
            elif line.startswith("Pss:"):
                pss = int(line.split()[1]) / 1024
    return rss, pss


def program_of(proc):
    """The application's own process: the one started, or under `dotnet run` its child."""
    pid = proc.pid
    for _ in range(3):
        with open(f"/proc/{pid}/comm") as f:
            if f.read().strip() == "Talvane":
                return pid
        children = []
        for task in os.listdir(f"/proc/{pid}/task"):
            with open(f"/proc/{pid}/task/{task}/children") as f:
                children += f.read().split()
        if not children:
            break
        pid = int(children[-1])
    return proc.pid


def settled(screen, start, proc):
    """Seconds from start to the screen's last change before it stayed still for a while."""
    last, changed_at = screen.fingerprint(), start
    while True:
        now = time.perf_counter()
        shot = screen.fingerprint()
        if shot != last:
            last, changed_at = shot, now
        if now - changed_at >= SETTLE_SECONDS:
            return changed_at - start
        if now - start > LIMIT_SECONDS or proc.poll() is not None:
            raise RuntimeError(f"the screen did not settle (exit code {proc.poll()})")
        time.sleep(0.002)


def click(screen, point, proc):
    """Clicks a point and returns the seconds until the screen it opens has settled."""
    x, y = point.split(",")
    subprocess.run(["xdotool", "mousemove", x, y], env=dict(os.environ, DISPLAY=screen.name), check=True)
    # Timed from xdotool's return: starting it takes tens of milliseconds, sending the click and
    # leaving next to nothing.
    subprocess.run(["xdotool", "click", "1"], env=dict(os.environ, DISPLAY=screen.name), check=True)
    start = time.perf_counter()
    after = settled(screen, start, proc)
    time.sleep(SETTLE_SECONDS)
    return after


def run_once(command, env, clicks=()):
    screen = Screen()
    env = dict(env, DISPLAY=screen.name)
    try:
        blank = screen.fingerprint()
        start = time.perf_counter()
        proc = subprocess.Popen(command, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        last, changed_at = blank, None
        while True:
            now = time.perf_counter()
            shot = screen.fingerprint()
            if shot != last:
                last, changed_at = shot, now
            if changed_at is not None and last != blank and now - changed_at >= SETTLE_SECONDS:
                break
            if now - start > LIMIT_SECONDS or proc.poll() is not None:
                raise RuntimeError(f"{command[0]} drew nothing that stayed (exit code {proc.poll()})")
            time.sleep(0.005)
        first_drawn = changed_at - start
        after_clicks = [click(screen, point, proc) for point in clicks]
        pid = program_of(proc)
        before, at = processor_seconds(pid), time.perf_counter()
        time.sleep(IDLE_SECONDS)
        idle = (processor_seconds(pid) - before) / (time.perf_counter() - at)
        rss, pss = memory_mb(pid)
        if pid != proc.pid:
            os.kill(pid, 15)
        proc.terminate()
        try:
            proc.wait(10)
        except subprocess.TimeoutExpired:
            proc.kill()
            proc.wait()
        return (first_drawn, idle, rss, pss, *after_clicks)
    finally:
        screen.close()


def talvane_env(home):
    config = os.path.join(home, "config")
    os.makedirs(os.path.join(config, "talvane"), exist_ok=True)
    # The policy has been accepted, so the menu is what stays on the screen.
    with open(os.path.join(config, "talvane", "preferences.json"), "w") as f:
        json.dump({"string": {"ToggleIsOn": "true"}}, f)
    return dict(os.environ, XDG_CONFIG_HOME=config, XDG_STATE_HOME=os.path.join(home, "state"),
                XDG_DOCUMENTS_DIR=os.path.join(home, "docs"), XDG_PICTURES_DIR=os.path.join(home, "pictures"))


def kalzium_env(home):
    # A fresh home each run, as a first start; no session bus, so it starts as it would from a terminal.
    run_home = tempfile.mkdtemp(dir=home)
    return dict(os.environ, HOME=run_home, XDG_CONFIG_HOME=os.path.join(run_home, ".config"),
                XDG_DATA_HOME=os.path.join(run_home, ".local", "share"),
                XDG_CACHE_HOME=os.path.join(run_home, ".cache"), QT_QPA_PLATFORM="xcb")


def report(name, rows):
    columns = list(zip(*rows))
    medians = [statistics.median(c) for c in columns]
    print(f"{name:8} first drawn {medians[0]:.2f} s (runs: {', '.join(f'{v:.2f}' for v in columns[0])}); "
          f"idle {medians[1] * 100:.1f} % of a core; RSS {medians[2]:.0f} MB; PSS {medians[3]:.0f} MB")
    for i, column in enumerate(columns[4:]):
        print(f"{name:8} click {i + 1} settled {medians[4 + i]:.3f} s after the click (runs: {', '.join(f'{v:.3f}' for v in column)})")
    return medians


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("--runs", type=int, default=7)
    parser.add_argument("--no-build", action="store_true")
    parser.add_argument("--no-kalzium", action="store_true")
    parser.add_argument("--configuration", default="Release", choices=["Release", "Debug"])
    parser.add_argument("--dotnet-run", action="store_true", help="start Talvane with the README's run command")
    parser.add_argument("--click", action="append", default=[], help="x,y of a point to click in Talvane before idling")
    args = parser.parse_args()
    if args.dotnet_run:
        command = ["dotnet", "run", "--project", PROJECT]
        subprocess.run(["dotnet", "build", PROJECT, "-nologo", "-v", "q"], check=True)
    else:
        command = [os.path.join(PROJECT, "bin", args.configuration, "net10.0", "Talvane")]
        if not args.no_build:
            subprocess.run(["dotnet", "build", "-c", args.configuration, PROJECT, "-nologo", "-v", "q"], check=True)
    kalzium = None if args.no_kalzium else shutil.which("kalzium")
    home = tempfile.mkdtemp(prefix="talvane-startup-")
    try:
        ours, theirs = [], []
        for i in range(args.runs):
            ours.append(run_once(command, talvane_env(os.path.join(home, "talvane")), args.click))
            if kalzium:
                theirs.append(run_once([kalzium], kalzium_env(home)))
            print(f"run {i + 1}: Talvane {ours[-1][0]:.2f} s" + (f", Kalzium {theirs[-1][0]:.2f} s" if kalzium else ""), flush=True)
        mine = report("Talvane", ours)
        if kalzium:
            yard = report("Kalzium", theirs)
            print(f"ratio    first drawn {mine[0] / yard[0]:.2f} x; RSS {mine[2] / yard[2]:.2f} x; PSS {mine[3] / yard[3]:.2f} x")
    finally:
        shutil.rmtree(home, ignore_errors=True)


if __name__ == "__main__":
    sys.exit(main())
